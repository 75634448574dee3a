/*
 * Exercises small scene components one at a time: mesh cutters, a blinking material, label and
 * particle sizing, delayed showing, pausing water, material switching, effects and a scrolling
 * sprite. A test builds bare objects in code, fills component fields by name through With, ticks
 * frames and reads the state left on the renderer, mesh or object. The cutter tests share the
 * helpers at the top, which set up a camera looking down and turn a world point into a mouse
 * click. Frames last a sixtieth of a second unless a length is passed, and many expected values
 * rest on that.
 */
namespace Velmora.Game.Tests.Foundation;

/// <summary>The small components that authors place to make the world look alive.</summary>
public sealed class VisualsTests : GameTest
{
    /// <summary>
    /// The water test adds and removes this window through WindowsManager itself, so closing has
    /// nothing to do.
    /// </summary>
    private sealed class Popup : IWindow
    {
        public void Close() { }
    }

    /// <summary>A camera 10 m above the origin, looking straight down.</summary>
    private static Camera Overhead()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        return camera;
    }

    /// <summary>A flat 2 m square of two triangles, as a model shared by whatever draws it.</summary>
    private static Mesh SquareModel() =>
        new()
        {
            Vertices = [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, -1f), new(1f, 0f, 1f)],
            Triangles = [0, 1, 2, 1, 3, 2],
        };

    /// <summary>An object drawn and collided with the mesh.</summary>
    private static SceneObject Square(string name, Vector3 at, Mesh mesh)
    {
        var square = new SceneObject(name);
        square.Transform.Position = at;
        // The filter and the collider get the same instance, and the cutter test hands one model
        // to two squares, so a cut made in place would show up in the neighbour.
        square.AddComponent<MeshFilter>().Mesh = mesh;
        square.AddComponent<MeshCollider>().Mesh = mesh;
        return square;
    }

    private void Click(Camera camera, Vector3 world)
    {
        // The world point is projected to the screen first, then press and release get a frame
        // each, so that the two are seen as separate events.
        var at = camera.WorldToScreenPoint(world);
        Scene.Input.FeedMouseDown(new Vector2(at.X, at.Y));
        Frames(1);
        Scene.Input.FeedMouseUp(new Vector2(at.X, at.Y));
        Frames(1);
    }

    public static TheoryData<Type, int[]> Cutters =>
        new()
        {
            // One moves the later triangle down and keeps the length; the other leaves the triangle out.
            { typeof(DestructableMesh), [1, 3, 2, 1, 3, 2] },
            { typeof(DestructableMesh2), [1, 3, 2] },
        };

    [Theory]
    [MemberData(nameof(Cutters))]
    public void A_click_cuts_the_triangle_under_it_out_of_its_own_mesh_only_and_leaves_the_shared_model_whole(
        Type cutter,
        int[] cut
    )
    {
        var camera = Overhead();
        var model = SquareModel();
        var mine = Square("Mine", new Vector3(-2f, 0f, 0f), model);
        var other = Square("Other", new Vector3(2f, 0f, 0f), model);
        mine.AddComponent(cutter);
        Frames(1);

        // This point lies on the square centred at x 2, which has no cutter, so the indices of the
        // other square must stay as they were.
        Click(camera, new Vector3(2f, 0f, -0.5f));
        Assert.Equal([0, 1, 2, 1, 3, 2], mine.GetComponent<MeshFilter>()!.Mesh!.Triangles);

        // The corner at x -1.5, z -0.5 lies in the first triangle, (0, 1, 2).
        Click(camera, new Vector3(-2.5f, 0f, -0.5f));
        // World x -2.5 is local x -0.5 on the square centred at x -2. With z -0.5 the sum x + z is
        // -1, on the near side of the diagonal x + z = 0 that the two triangles share, so the
        // first triangle is hit.
        Assert.Equal(cut, mine.GetComponent<MeshFilter>()!.Mesh!.Triangles);
        Assert.Equal([0, 1, 2, 1, 3, 2], model.Triangles);
        Assert.Same(model, other.GetComponent<MeshFilter>()!.Mesh);
    }

    [Fact]
    public void A_blinking_material_swings_between_its_bounds_one_leg_in_seven_tenths_of_a_second()
    {
        var renderer = new SceneObject("Beacon").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderKind.UnlitTransparent, Color.White.WithAlpha(0.8f));
        renderer.SceneObject.AddComponent<MaterialAlphaAnimation>().With("_renderer", renderer);
        var alphas = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // At 0.05 s a frame, 0.7 s takes fourteen frames, so the legs end at indices 13, 27
            // and 41.
            Frames(1, 0.05f);
            alphas.Add(renderer.SharedMaterial!.Color.A);
        }
        Assert.All(alphas, alpha => Assert.InRange(alpha, 0.1f, 0.8f));
        // Down for fourteen frames, up for fourteen, and down again.
        Assert.Equal(0.1f, alphas[13], 3);
        Assert.Equal(0.8f, alphas[27], 3);
        Assert.Equal(0.1f, alphas[41], 3);
        // Indices 19 and 20 lie inside the rising leg and 33 and 34 inside the second falling one,
        // which proves the direction between the end points.
        Assert.True(alphas[20] > alphas[19] && alphas[34] < alphas[33]);
    }

    [Theory]
    [InlineData(0.91f, false)]
    [InlineData(0.92f, true)]
    [InlineData(1f, true)]
    public void A_label_shows_once_its_background_is_all_but_opaque(float alpha, bool shown)
    {
        // The rows bracket the switch point: at 0.91 the text is disabled and at 0.92 it is
        // enabled.
        var panel = new SceneObject("Panel", rect: true);
        var image = panel.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(alpha);
        var text = panel.AddComponent<Text>();
        panel.AddComponent<TextDisablerEnablerBasedOnAlpha>().With("_text", text).With("_image", image);
        Frames(1);
        Assert.Equal(shown, text.Enabled);
    }

    [Theory]
    [InlineData(450, 1000, 0.06f)]
    [InlineData(540, 960, 0.06175f)]
    [InlineData(750, 1000, 0.065f)]
    [InlineData(1000, 1000, 0.065f)]
    public void Particles_shrink_from_their_phone_size_to_the_tablet_size_as_the_screen_widens(
        int width,
        int height,
        float size
    )
    {
        // The limit follows width over height: 0.45 gives 0.06, 0.5625 gives 0.06175, and 0.75 and
        // 1 both give 0.065, so it has stopped changing by 0.75. The size is set before the
        // component's first frame.
        Scene.Screen.Resize(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Cameras").AddComponent<DefaultCamera>().With("_camera", camera);
        var effect = new SceneObject("Effect");
        effect.AddComponent<ParticleSystem>();
        var renderer = effect.AddComponent<ParticleSystemRenderer>();
        effect.AddComponent<ParticleScaleWithAspect>().With("_renderer", renderer);
        Frames(1);
        Assert.Equal(size, renderer.MaxParticleSize, 5);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Objects_show_three_quarters_of_a_second_after_the_start_unless_hidden_before(bool hidden, bool shown)
    {
        var later = new SceneObject("Later");
        later.SetActive(false);
        var host = new SceneObject("Host");
        host.AddComponent<EnableAfterSeconds>().With("_gameObjects", new[] { later });
        // Thirty frames are 0.5 s, short of the 0.75 s wait; thirty more bring the undisturbed
        // host to 1 s.
        Frames(30);
        Assert.False(later.ActiveSelf);
        if (hidden)
            host.SetActive(false);
        // On the row that was not hidden the host is already active, so this changes nothing. On
        // the other row 0.5 s follows the new showing, which is less than a full wait.
        host.SetActive(true);
        Frames(30);
        Assert.Equal(shown, later.ActiveSelf);
    }

    [Fact]
    public void Water_stands_still_while_a_window_is_open_and_every_surface_sharing_it_with_it()
    {
        var windows = new SceneObject("Windows").AddComponent<WindowsManager>();
        var water = new Material(ShaderKind.Lit);
        var surfaces = new[] { new SceneObject("Sea"), new SceneObject("Lake") };
        surfaces[0].AddComponent<MeshRenderer>().SharedMaterial = water;
        surfaces[1].AddComponent<MeshRenderer>().SharedMaterial = water;
        // Just one of the two surfaces carries the component. Both renderers hold the same
        // material instance, so the value written there stops or moves the two together.
        surfaces[0].AddComponent<StopMovingWaterOnPopup>();
        Frames(2);
        Assert.Equal(0f, water.GetFloat("_IsPaused"));
        var popup = new Popup();
        windows.Add(popup);
        Frames(1);
        Assert.Equal(1f, water.GetFloat("_IsPaused"));
        windows.Remove(popup);
        Frames(1);
        Assert.Equal(0f, water.GetFloat("_IsPaused"));
    }

    [Fact]
    public void A_material_switch_told_to_a_place_its_list_lacks_keeps_its_material()
    {
        var (first, third) = (new Material(), new Material());
        var renderer = new SceneObject("Sign").AddComponent<MeshRenderer>();
        var change = renderer.SceneObject.AddComponent<merrowchangematerial>();
        change.material = [first, new Material(), third];
        Frames(1);
        Assert.Same(first, renderer.SharedMaterial);
        change.SetMaterial();
        Frames(1);
        Assert.Same(third, renderer.SharedMaterial);
        // The place chosen by SetMaterial was the third, which a list of one does not have. The
        // renderer must then keep the material it already shows instead of failing or falling back
        // to the first.
        change.material = [first];
        Frames(2);
        Assert.Same(third, renderer.SharedMaterial);
    }

    [Fact]
    public void A_pooled_effect_plays_where_it_is_sent_and_goes_back_once_its_particles_have_run()
    {
        var template = SceneObject.CreateDetached("Puff");
        template.AddComponent<ParticleSystem>().Duration = 0.5f;
        template.AddComponent<WaitTime>();
        var prefab = template.AddComponent<ParticlePrefab>();
        var puff = prefab.Get<ParticlePrefab>(true);
        puff.Play(new Vector3(3f, 0f, 4f));
        Assert.Equal(new Vector3(3f, 0f, 4f), puff.Transform.Position);
        Assert.True(puff.GetComponent<ParticleSystem>()!.IsPlaying);
        // The effect lasts 0.5 s, or thirty frames: after 20 it is still out, and after 35 it has
        // been switched off.
        Frames(20);
        Assert.True(puff.SceneObject.ActiveSelf);
        Frames(15);
        Assert.False(puff.SceneObject.ActiveSelf);
        // Getting the same instance again shows that the effect went back to the pool and was not
        // merely hidden.
        Assert.Same(puff, prefab.Get<ParticlePrefab>(true));
    }

    [Fact]
    public void Effects_play_while_shown_clear_when_hidden_and_start_over_when_something_enters_them()
    {
        var shown = new SceneObject("Sparkles");
        var sparkles = shown.AddComponent<ParticleSystem>();
        // With this off, the component under test is what starts the particles when the object is
        // shown.
        sparkles.PlayOnAwake = false;
        sparkles.RateOverTime = 50f;
        shown.AddComponent<OnEnableParticlePlayer>();
        Frames(10);
        Assert.True(sparkles.IsPlaying && sparkles.ParticleCount > 0);
        shown.SetActive(false);
        // No frame runs between hiding and this check, so the stop and the clearing happen within
        // SetActive.
        Assert.Equal((false, 0), (sparkles.IsPlaying, sparkles.ParticleCount));

        var template = SceneObject.CreateDetached("Pad");
        template.AddComponent<BoxCollider>().IsTrigger = true;
        var authored = template.AddComponent<ParticleSystem>();
        (authored.PlayOnAwake, authored.Looping, authored.Duration) = (false, false, 0.2f);
        template.AddComponent<OnEnterPlayParticle>();
        // The pad is set up as a detached template and then instantiated, so the copy enters the
        // scene with its trigger and particle settings in place.
        var burst = Component.Instantiate(template).GetComponent<ParticleSystem>()!;
        var visitor = new SceneObject("Visitor");
        visitor.Transform.Position = new Vector3(0f, 0f, 5f);
        visitor.AddComponent<SphereCollider>();
        visitor.AddComponent<Rigidbody>().IsKinematic = true;
        Frames(2);
        Assert.False(burst.IsPlaying);
        // The visitor waited 5 m away, outside the pad's box at the origin; moving it there makes
        // the two overlap and raises the enter event.
        visitor.Transform.Position = Vector3.Zero;
        Frames(2);
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void A_scrolling_sprite_that_leaves_the_bottom_of_the_view_comes_back_in_at_the_top()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var cloud = new SceneObject("Cloud");
        cloud.AddComponent<SpriteRenderer>();
        var scrolling = cloud.AddComponent<ScrollingItems>();
        scrolling.speed = -20f;
        Frames(1);
        // The names run against the direction here: max.Y holds the bottom edge of the view and
        // min.Y the top one.
        var (bottom, top) = (scrolling.max.Y, scrolling.min.Y);
        Assert.True(bottom < -4f && top > 4f, $"the view at the sprite spans {bottom} to {top}");
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            Frames(1);
            lowest = MathF.Min(lowest, cloud.Transform.Position.Y);
            highest = MathF.Max(highest, cloud.Transform.Position.Y);
        }
        // The sprite starts at height 0 and moves down at 20 units a second, so it can get near
        // the top edge just by being wrapped round. One unit of slack is allowed at either end.
        Assert.True(lowest >= bottom - 1f && highest >= top - 1f, $"it went from {highest} down to {lowest}");
    }
}

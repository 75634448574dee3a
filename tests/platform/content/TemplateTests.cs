/*
 * Exercises the way from content text to a live object: the library builds a template,
 * Component.Instantiate copies it, and the test reads the copy. The tests check that references
 * inside the copy point at its own parts, that assets stay shared, and that the template is left
 * unchanged. Two tests write their own yaml into a TempContent, whose library is separate from the
 * fixture Library; the others use the fixture props.
 */
namespace Velmora.Platform.Tests.Content;

public sealed class TemplateTests : ContentTest
{
    [Fact]
    public void A_template_from_another_instantiates_with_its_overrides_and_remapped_references()
    {
        var template = Library.Load<SceneObject>("props/big_crate");
        var copy = Component.Instantiate(template);

        var probe = copy.GetComponent<CrateProbe>()!;
        Assert.Equal("big_crate", copy.Name);
        Assert.Equal(Layers.IndexOf("Ground"), copy.Layer);
        Assert.Equal("Smashable", copy.Tag);
        Assert.Equal(new Vector3(2f), copy.Transform.LocalScale);
        Assert.Equal(20f, probe.Fuel);
        // A nested value record takes the keys given and keeps the rest from its base.
        Assert.Equal((4f, 3, new Vector3(0f, 1f, 0f)), (probe.Tuning.Speed, probe.Tuning.Hits, probe.Tuning.Offset));
        // Assets are not copied with the object, so the same loaded clip is expected.
        Assert.Same(Library.Load<SoundClip>("sounds/blip"), probe.Audio);

        var body = copy.Transform.Find("Body")!.SceneObject;
        var splinters = copy.Transform.Find("Splinters")!.SceneObject;
        Assert.Equal(new Vector3(0f, 0.5f, 0f), body.Transform.LocalPosition);
        // Inner references are remapped to the copy's own children, not left pointing into the
        // template.
        Assert.Same(body.GetComponent<MeshRenderer>(), probe.Body);
        Assert.Same(Library.Load<Model>("models/crate").Mesh, body.GetComponent<MeshFilter>()!.Mesh);
        Assert.Equal([splinters], probe.Particles);
        Assert.False(splinters.ActiveSelf);
        Assert.Equal("Text", copy.Transform.Find("Label")!.SceneObject.Tag);
        Assert.Equal(["Body", "Splinters", "Label"], copy.Transform.Children.Select(c => c.SceneObject.Name));

        // The base must keep its own values: fuel 10 against 20, hits 1 against 3, scale 1 against
        // 2.
        var original = Library.Load<CrateProbe>("props/crate");
        Assert.Equal(10f, original.Fuel);
        Assert.Equal(1, original.Tuning.Hits);
        Assert.Equal(new Vector3(1f), original.Transform.LocalScale);
    }

    [Fact]
    public void Bound_callbacks_call_the_copy_after_instantiation()
    {
        var template = Library.Load<CrateProbe>("props/crate");
        var copy = Component.Instantiate(template);

        copy.OnSmash.Invoke();

        // The callbacks changed the copy's counters and its Splinters child; the template's
        // counters stay zero because the targets were remapped.
        Assert.Equal((1, 3), (copy.Smashed, copy.Added));
        Assert.True(copy.Transform.Find("Splinters")!.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (template.Smashed, template.Added));
        Assert.False(template.Transform.Find("Splinters")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        // Fail is listed ahead of Smash, so Smash runs only if a failure is contained to its own
        // callback.
        using var content = new TempContent(
            (
                "probe.yaml",
                """
                components:
                  - CrateProbe:
                      onSmash: [{ target: .:CrateProbe, method: Fail }, { target: .:CrateProbe, method: Smash }]
                """
            )
        );
        var copy = Component.Instantiate(content.Library.Load<CrateProbe>("probe"));

        copy.OnSmash.Invoke();

        Assert.Equal(1, copy.Smashed);
        Assert.Contains(TakeErrors(), e => e.Contains("Fail of probe") && e.Contains("the probe breaks"));
    }

    [Fact]
    public void Values_of_every_kind_read_from_their_content_forms()
    {
        using var content = new TempContent(
            (
                "probe.yaml",
                """
                components:
                  - CrateProbe:
                      kind: barrel
                      tint: [1, 0.5, 0, 0.25]
                      hits: Vehicle
                      turn: [0, 90, 0]
                      fall: [[0, 0], [2, 10]]
                      glow: { 0: red, 1: "#0000ff" }
                      icon: sprites/dot
                """
            ),
            ("sprites/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>""")
        );
        var probe = content.Library.Load<CrateProbe>("probe");

        Assert.Equal(ProbeKind.Barrel, probe.Kind);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), probe.Tint);
        Assert.Equal(LayerMask.Of("Vehicle"), probe.Hits);
        Assert.Equal(90f, Rotations.ToEuler(probe.Turn).Y, 3);
        // Halfway between the keys (0, 0) and (2, 10) gives 5; time 5 lies past the last key and
        // holds its 10.
        Assert.Equal(5f, probe.Fall!.Evaluate(1f), 3);
        Assert.Equal(10f, probe.Fall.Evaluate(5f));
        // Halfway from red to blue mixes to (0.5, 0, 0.5).
        Assert.Equal(new Color(0.5f, 0f, 0.5f), probe.Glow!.Evaluate(0.5f));
        // The icon must come from the temporary library's own cache.
        Assert.Same(content.Library.Load<Sprite>("sprites/dot"), probe.Icon);

        var barrel = Library.Load<CrateProbe>("props/barrel");
        // Alpha is 128 steps of 255, about 0.502, so comparing with 0.5 would fail.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), barrel.Tint);
        Assert.Equal(LayerMask.Of("Ground", "Vehicle"), barrel.Hits);
    }
}

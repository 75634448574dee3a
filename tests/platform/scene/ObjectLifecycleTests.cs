/*
 * Pins down the order in which components are woken, enabled, started, updated, disabled and
 * destroyed, and what copying, searching and deactivating do to an object tree. Most tests put
 * Recorder components on objects, drive the scene with Frames, and compare the shared journal with
 * an exact list, so an extra or missing callback fails as surely as a wrong order. Templates are
 * built detached from the scene, so only their copies write to the journal.
 */
namespace Velmora.Platform.Tests.Scene_;

public sealed class ObjectLifecycleTests : PlatformTest
{
    /// <summary>
    /// The journal is static and outlives a test, while the test class is constructed anew for each
    /// one. Without this, entries from an earlier test would break the exact comparisons.
    /// </summary>
    public ObjectLifecycleTests() => Recorder.Journal.Clear();

    /// <summary>
    /// Builds an object outside the scene, where adding a component triggers no callbacks. The tag
    /// is copied along with the component, so entries from a copy carry the template's name.
    /// </summary>
    private static SceneObject Template(string name, out Recorder recorder)
    {
        var template = SceneObject.CreateDetached(name);
        recorder = template.AddComponent<Recorder>();
        recorder.Tag = name;
        return template;
    }

    [Fact]
    public void Instantiating_wakes_inside_the_call_and_starts_before_the_first_frame()
    {
        var template = Template("a", out _);
        Assert.Empty(Recorder.Journal);

        Component.Instantiate(template);
        // No frame has run yet, so waking and enabling must happen inside Instantiate itself.
        Assert.Equal(["a.awake", "a.enable"], Recorder.Journal);

        // Two frames show that the start callback comes once, ahead of the first frame callback,
        // and that each frame callback is followed by its late one.
        Frames(2);
        Assert.Equal(["a.awake", "a.enable", "a.start", "a.frame", "a.late", "a.frame", "a.late"], Recorder.Journal);
    }

    [Fact]
    public void Instantiating_remaps_references_inside_the_tree_and_keeps_outside_ones()
    {
        var outside = new SceneObject("outside").AddComponent<Recorder>();
        var template = Template("root", out var root);
        var child = SceneObject.CreateDetached("child");
        child.Transform.SetParent(template.Transform);
        var childRecorder = child.AddComponent<Recorder>();
        root.Other = childRecorder;
        // One list holds the three cases: a reference inside the copied tree, one outside it, and
        // null. Only the first may change in the copy, and the order must stay.
        root.Others = [childRecorder, outside, null];
        var quiet = template.AddComponent<Quiet>();
        quiet.Values.Target = childRecorder;

        var copy = Component.Instantiate(root);

        var copiedChild = copy.Transform.Find("child")!.SceneObject.GetComponent<Recorder>();
        Assert.NotSame(childRecorder, copiedChild);
        Assert.Same(copiedChild, copy.Other);
        Assert.Equal([copiedChild, outside, null], copy.Others);
        var copiedQuiet = copy.GetComponent<Quiet>()!;
        // Settings is a plain object, not a component, yet the copy gets its own instance.
        // References within it are remapped as well.
        Assert.NotSame(quiet.Values, copiedQuiet.Values);
        Assert.Same(copiedChild, copiedQuiet.Values.Target);
        Assert.Equal(3f, copiedQuiet.Values.Speed);
    }

    [Fact]
    public void An_object_that_was_never_active_wakes_when_activated()
    {
        var template = Template("a", out _);
        template.SetActive(false);
        // The copy takes over the template's inactive state, so not even the awake callback runs
        // until it is activated.
        var copy = Component.Instantiate(template);
        Assert.Empty(Recorder.Journal);

        copy.SetActive(true);
        Assert.Equal(["a.awake", "a.enable"], Recorder.Journal);

        // Setting the state it already has must cause no callbacks, so this call and the second
        // deactivation leave no entries.
        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(false);
        Assert.Equal(["a.awake", "a.enable", "a.disable"], Recorder.Journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_is_not_enabled_nor_updated()
    {
        var template = Template("a", out var recorder);
        recorder.Enabled = false;
        var copy = Component.Instantiate(recorder);
        Frames(1);
        // Waking depends on the object being active, not on the component being enabled. Enabling
        // and starting wait until Enabled is set.
        Assert.Equal(["a.awake"], Recorder.Journal);
        Assert.True(copy.SceneObject.ActiveInHierarchy);

        copy.Enabled = true;
        Frames(1);
        Assert.Equal(["a.awake", "a.enable", "a.start", "a.frame", "a.late"], Recorder.Journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_then_disables_and_destroys_once()
    {
        Template("p", out var p);
        Template("c", out var c);
        var parent = Component.Instantiate(p);
        var child = Component.Instantiate(c, parent.Transform);
        Frames(1);
        Recorder.Journal.Clear();

        // Asking twice must still give one disable and one destroy entry per component.
        parent.SceneObject.Destroy();
        parent.SceneObject.Destroy();
        Assert.True(parent.Exists());
        // The objects still exist at this point, but searches already skip both the doomed parent
        // and the child beneath it.
        Assert.Null(Scene.FindFirst<Recorder>());

        Frames(1);
        // Every disable comes before the first destroy, and within each pass the parent goes
        // before its child. A component can thus still reach the others while it is being
        // disabled.
        Assert.Equal(["p.disable", "c.disable", "p.destroy", "c.destroy"], Recorder.Journal);
        Assert.False(parent.Exists());
        // The cast hides the component type, so the check has to work from the runtime object.
        Assert.False(((object)child).Exists());
        // Destruction leaves the plain fields readable.
        Assert.Equal("c", child.Tag);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_destroyed_thing_is_absent_also_through_an_interface()
    {
        var recorder = new SceneObject("x").AddComponent<Recorder>();
        object held = recorder;
        // Takes effect within the call, so no frame is needed before the check.
        Scene.DestroyImmediate(recorder.SceneObject);
        Assert.False(held.Exists());
        Assert.False(((object?)null).Exists());
    }

    [Fact]
    public void Searches_include_the_object_skip_inactive_ones_and_keep_hierarchy_order()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        a.Transform.SetParent(root.Transform);
        var b = new SceneObject("b");
        b.Transform.SetParent(root.Transform);
        var ra = a.AddComponent<Recorder>();
        var rb = b.AddComponent<Recorder>();
        // The root's component is added last but must be found first, which shows that the order
        // follows the hierarchy and not the time of adding.
        var rr = root.AddComponent<Recorder>();

        Assert.Equal([rr, ra, rb], root.GetComponentsInChildren<Recorder>());
        a.SetActive(false);
        Assert.Equal([rr, rb], root.GetComponentsInChildren<Recorder>());
        Assert.Equal([rr, ra, rb], root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // Asking for the base type yields the first component, which must be the Transform.
        // Otherwise the expression becomes null and the comparison fails.
        Assert.Same(rr, root.GetComponent<Component>() is Transform ? root.GetComponent<Recorder>() : null);
    }

    [Fact]
    public void A_scene_search_finds_unwoken_components_on_active_objects()
    {
        var tree = SceneObject.CreateDetached("tree");
        var recorder = tree.AddComponent<Recorder>();
        // A detached tree is invisible to scene searches until it is added.
        Assert.Null(Scene.FindFirst<Recorder>());
        Scene.Add(tree);
        Assert.Same(recorder, Scene.FindFirst<Recorder>());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_path_and_the_frame_goes_on()
    {
        var parent = new SceneObject("level");
        var child = new SceneObject("bomb");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Throwing>();
        // Made after the throwing object, so its frame entry shows that the update loop went on
        // past the exception.
        var after = new SceneObject("after").AddComponent<Recorder>();
        after.Tag = "after";
        Frames(1);

        // One frame with one throwing callback must give exactly one logged error.
        var errors = TakeErrors();
        Assert.Single(errors);
        Assert.Contains("level/bomb", errors[0]);
        Assert.Contains("after.frame", Recorder.Journal);
    }

    [Fact]
    public void Quitting_sends_a_notice_before_disabling_and_destroying()
    {
        var recorder = new SceneObject("q").AddComponent<Recorder>();
        recorder.Tag = "q";
        Frames(1);
        Recorder.Journal.Clear();
        Scene.Quit();
        Assert.Equal(["q.quit", "q.disable", "q.destroy"], Recorder.Journal);
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_its_first_frame_on_the_next_one()
    {
        var template = Template("late", out _);
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Template = template;
        Frames(1);
        // The copy is made in the middle of a frame: it wakes at once but gets neither start nor
        // frame callbacks until the next one.
        Assert.Equal(["late.awake", "late.enable"], Recorder.Journal);

        Frames(1);
        Assert.Equal(["late.awake", "late.enable", "late.start", "late.frame", "late.late"], Recorder.Journal);
    }

    [Fact]
    public void A_component_destroyed_in_a_frame_gets_no_more_callbacks_from_the_call_on()
    {
        var a = new SceneObject("a").AddComponent<Recorder>();
        a.Tag = "a";
        Frames(1);
        Recorder.Journal.Clear();
        // Marks the component at once but removes it at the end of the frame. The next frame
        // therefore adds no frame entry ahead of the disable and destroy ones.
        Component.Destroy(a);
        Assert.True(a.IsBeingDestroyed);
        Assert.True(a.Exists());
        Frames(1);
        Assert.Equal(["a.disable", "a.destroy"], Recorder.Journal);
        Assert.False(a.Exists());
        // The destroyed component still leads to its object, which itself lives on but no longer
        // lists it.
        Assert.Null(a.SceneObject.GetComponent<Recorder>());
    }

    [Fact]
    public void Own_activity_and_activity_in_the_hierarchy_are_distinct_as_are_enabled_and_active()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        // Only the parent is switched off, so the child's own flag and the component's Enabled
        // stay true while the combined values turn false.
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(recorder.Enabled);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    private sealed class Spawner : Component
    {
        public SceneObject? Template;

        protected internal override void Frame()
        {
            if (Template is null)
                return;
            Instantiate(Template);
            // Clearing the field limits it to one copy. Otherwise the second frame would spawn
            // another and add entries the test does not expect.
            Template = null;
        }
    }

    private sealed class Throwing : Component
    {
        protected internal override void Frame() => throw new InvalidOperationException("boom");
    }
}

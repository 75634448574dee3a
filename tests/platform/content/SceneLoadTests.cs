/*
 * Loads a scene and checks, through the journal its probes write on waking, that every object
 * existed before the first one woke.
 */
namespace Velmora.Platform.Tests.Content;

public sealed class SceneLoadTests : ContentTest
{
    /// <summary>
    /// The journal is static, so entries from an earlier test must go first.
    /// </summary>
    public SceneLoadTests() => WakeProbe.Journal.Clear();

    [Fact]
    public void A_scene_is_built_whole_before_any_of_it_wakes()
    {
        var template = Library.Load<SceneObject>("props/crate");

        var roots = Library.LoadScene("scenes/yard", Scene);

        Assert.Equal(["First", "Second", "Crate"], roots.Select(r => r.Name));
        Assert.Equal(roots, Scene.Roots);
        // Waking during the build would let the first probe count fewer than two.
        Assert.Equal(["first finds 2 probes and 1 crates", "inner finds 2 probes and 1 crates"], WakeProbe.Journal);
        var first = roots[0].GetComponent<WakeProbe>()!;
        Assert.Same(roots[1].Transform.Find("Inner")!.SceneObject.GetComponent<WakeProbe>(), first.Partner);
        Assert.Equal((0.5f, Color.Parse("#112233")), (Scene.Lighting.AmbientIntensity, Scene.Lighting.FogColor));
        Assert.True(roots[2].ActiveInHierarchy);
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
    }
}

using Velmora.Platform.Tests.Content;

namespace Velmora.Platform.Tests.Animation;

/// <summary>
/// A small animated figure: clips that move its Arm and Body in straight lines, so a pose reads back as a
/// time, and a controller with a base layer and a weapon layer.
/// </summary>
internal sealed class AnimationFixture : IDisposable
{
    private readonly TempContent _content = new(
        // Arm x runs 0 → 10 over one second: x reads as ten times the seconds played.
        ("clips/slide.yaml", "length: 1\ntracks:\n  - { path: Arm, position: { 0: [0, 0, 0], 1: [10, 0, 0] } }"),
        ("clips/slide_slow.yaml", "length: 4\ntracks:\n  - { path: Arm, position: { 0: [0, 0, 0], 4: [10, 0, 0] } }"),
        (
            "clips/walk.yaml",
            "loop: true\ntracks:\n  - { path: Body, position: { 0: [0, 0, 0], 2: [0, 0, 20] }, rotation: { 0: [0, 0, 0], 2: [0, 90, 0] } }"
        ),
        ("clips/rest.yaml", "tracks:\n  - { path: Body, position: { 0: [0, 5, 0] } }"),
        ("clips/swing.yaml", "length: 0.5\ntracks:\n  - { path: Arm, rotation: { 0: [0, 0, 0], 0.5: [0, 0, 90] } }"),
        (
            "creature.yaml",
            "components:\n  - BakedClipPlayer: { clips: [clips/slide_slow, clips/walk] }\nchildren: [{ name: Arm }, { name: Body }]"
        ),
        ("behaviours/count.yaml", "type: EntryCounter\nparameter: entries"),
        (
            "hero.yaml",
            """
            parameters:
              - { name: moving, type: bool }
              - { name: Speed, type: float, default: 1 }
              - { name: attack_int, type: int, default: 1 }
              - { name: Taunt, type: trigger }
              - { name: entries, type: float }
            layers:
              - states:
                  - { name: Idle, clip: clips/rest, behaviours: [behaviours/count] }
                  - { name: Walk, clip: clips/walk, speedParameter: Speed }
                  - { name: Taunt, clip: clips/slide }
                  - { name: Bow, clip: clips/slide_slow }
                transitions:
                  - { from: Idle, to: Walk, when: moving }
                  - { from: Walk, to: Idle, when: not moving }
                  - { to: Taunt, when: Taunt }
                  - { from: Taunt, to: Idle, exitTime: 0.95 }
              - name: Weapon
                default: Empty
                states:
                  - { name: Empty }
                  - { clip: clips/swing }
                transitions:
                  - { from: Empty, to: swing, when: attack_int == 2 }
                  - { from: swing, to: Empty, when: attack_int < 2 }
            """
        ),
        (
            "hero_bow.yaml",
            "type: AnimatorOverrideController\ncontroller: hero\nclips:\n  - { original: clips/slide, replacement: clips/slide_slow }"
        )
    );

    public ContentLibrary Library => _content.Library;

    public AnimatorController Hero => Library.Load<AnimatorController>("hero");

    public AnimatorOverrideController HeroBow => Library.Load<AnimatorOverrideController>("hero_bow");

    public AnimationClip Clip(string name) => Library.Load<AnimationClip>("clips/" + name);

    /// <summary>A figure with an Arm and a Body in the scene, its animator playing <paramref name="controller"/>.</summary>
    public static Animator Figure(AnimationController controller)
    {
        var figure = new SceneObject("Hero");
        new SceneObject("Arm").Transform.SetParent(figure.Transform, keepWorld: false);
        new SceneObject("Body").Transform.SetParent(figure.Transform, keepWorld: false);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public void Dispose() => _content.Dispose();
}

/// <summary>A state behaviour that adds one to a float parameter each time its state is entered.</summary>
public sealed class EntryCounter : StateBehaviour
{
    /// <summary>The float parameter it counts in.</summary>
    [Authored]
    private string _parameter = "";

    public override void OnStateEnter(Animator animator) =>
        animator.SetFloat(_parameter, animator.GetFloat(_parameter) + 1f);
}

/*
 * Checks the messages that clip, controller and template files give when they are wrong. Each test
 * writes small YAML files into a TempContent and asks its library to load or check them. The rows
 * of Faults pair a faulty text with the start of the message expected for it, including the line
 * number, so the layout of the texts matters. The last test covers a fault that shows only when a
 * template and its clips are read together.
 */
using Velmora.Platform.Tests.Content;

namespace Velmora.Platform.Tests.Animation;

public sealed class AnimationContentTests : PlatformTest
{
    /// <summary>
    /// Written beside every faulty text, so that references to clips/arm resolve and only the
    /// intended fault is reported.
    /// </summary>
    private const string Clip = "clips/arm.yaml";
    private const string ArmClip = "tracks:\n  - { path: Arm, rotation: { 0: [0, 0, 0], 1: [0, 0, 90] } }";

    private static string Controller(string layer) =>
        "parameters:\n  - { name: moving, type: bool }\n  - { name: Speed, type: float }\nlayers:\n  - states:\n"
        + "      - { name: Idle }\n      - { name: Wave, clip: clips/arm }\n"
        + layer;

    /// <summary>
    /// The first value is the content of bad.yaml and the second is how its first problem must
    /// begin. An expected text may stop early, since only its start is compared.
    /// </summary>
    public static TheoryData<string, string> Faults =>
        new()
        {
            {
                "tracks: []\nspeed: 2",
                "bad.yaml:2: a clip has no key 'speed', and one of tracks, length, loop was expected"
            },
            { "tracks:\n  - { path: Arm, positon: { 0: [0, 0, 0] } }", "bad.yaml:2: a track has no key 'positon'" },
            { "tracks:\n  - path: Arm\n    position: { 0: [0, 1] }", "bad.yaml:3: is a list, and a list of 3 numbers" },
            { "tracks:\n  - path: Arm\n    scale: { -1: [1, 1, 1] }", "bad.yaml:3: a key at -1 s is before the start" },
            { "tracks:\n  - { path: Arm }", "bad.yaml:2: a track moves nothing" },
            {
                Controller("    transitions:\n      - { from: Idle, to: Run, when: moving }"),
                "bad.yaml:9: layer Base has no state 'Run', and one of Idle, Wave was expected"
            },
            {
                Controller("    transitions:\n      - { from: Idle, to: Wave, when: Speed == 1 }"),
                "bad.yaml:9: Speed is a float parameter, and an int one was expected here"
            },
            {
                Controller("    transitions:\n      - { from: Idle, to: Wave, when: [moving, jumping] }"),
                "bad.yaml:9: there is no parameter 'jumping'"
            },
            {
                Controller("    transitions:\n      - { from: Idle, to: Wave, when: moving fast }"),
                "bad.yaml:9: 'moving fast' is not a condition"
            },
            {
                Controller("    transitions:\n      - { to: Wave, exitTime: 1 }"),
                "bad.yaml:9: a transition from any state has no condition"
            },
            { Controller("    default: Run"), "bad.yaml:8: layer Base has no state 'Run'" },
            { "layers:\n  - states:\n      - { clip: clips/leg }", "bad.yaml:3: there is no content file 'clips/leg'" },
            {
                "layers:\n  - states:\n      - { name: Idle, clip: clips/arm, speedParameter: Speed }",
                "bad.yaml:3: there is no parameter 'Speed'"
            },
            {
                "type: AnimatorOverrideController\ncontroller: clips/arm",
                "bad.yaml:2: clips/arm is a clip, and the path of a controller was expected"
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_of_a_clip_or_controller_is_named_with_file_and_line(string text, string expected)
    {
        using var content = new TempContent(("bad.yaml", text), (Clip, ArmClip));

        var error = Assert.Throws<ContentException>(() => content.Library.Load<object>("bad"));

        Assert.StartsWith(expected, error.Problems[0]);
        // Loading and checking must report the same list of problems, so a check finds what a load
        // would throw.
        Assert.Equal(error.Problems, content.Library.Check("bad.yaml"));
    }

    [Fact]
    public void The_check_finds_a_clip_that_moves_an_object_a_template_lacks()
    {
        // The hero controller has no transitions here; its Wave state plays clips/arm, which moves
        // Arm. The figure has only a Body, while the creature has the Arm that the same clip
        // needs.
        using var content = new TempContent(
            (Clip, ArmClip),
            ("hero.yaml", Controller("")),
            ("figure.yaml", "components:\n  - Animator: { controller: hero }\nchildren: [{ name: Body }]"),
            ("creature.yaml", "components:\n  - BakedClipPlayer: { clips: [clips/arm] }\nchildren: [{ name: Arm }]")
        );

        Assert.Equal(
            [
                "figure.yaml:2: clip arm moves 'Arm', which is not below figure, and the path of one of its objects was expected",
            ],
            content.Library.Check("figure.yaml")
        );
        Assert.Empty(content.Library.Check("creature.yaml"));
    }
}

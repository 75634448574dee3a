namespace Velmora.Platform.Tests.Content;

public sealed class ProblemTests : ContentTest
{
    public static TheoryData<string, string> Faults =>
        new()
        {
            {
                "name: Bad\ncomponents: [Nope]",
                "bad.yaml:2: there is no component class 'Nope', and the name of a class derived from Component"
            },
            {
                "components:\n  - CrateProbe: { fual: 3 }",
                "bad.yaml:2: CrateProbe has no field 'fual', and one of Fuel, Kind, "
            },
            { "components:\n  - CrateProbe:\n      fuel: lots", "bad.yaml:3: 'lots' is not a number, and a number" },
            {
                "components:\n  - CrateProbe: { kind: Box }",
                "bad.yaml:2: ProbeKind has no value 'Box', and one of Crate, Barrel was expected"
            },
            { "components:\n  - CrateProbe: { tint: [1, 2] }", "bad.yaml:2: is a list, and a colour" },
            { "\nfrom: props/nothing", "bad.yaml:2: there is no content file 'props/nothing'" },
            {
                "components:\n  - CrateProbe: { icon: sprites/missing }",
                "bad.yaml:2: there is no content file 'sprites/missing'"
            },
            {
                "components:\n  - CrateProbe: { icon: props/crate }",
                "bad.yaml:2: props/crate is a template, and the path of an SVG picture was expected"
            },
            {
                "components:\n  - CrateProbe: { body: ./Wheel }",
                "bad.yaml:2: bad has no child 'Wheel', and it has no children was expected"
            },
            {
                "components:\n  - CrateProbe:\n      onSmash: [{ target: .:CrateProbe, method: Explode }]",
                "bad.yaml:3: CrateProbe has no public method Explode taking no argument, and one of Fail, Smash,"
            },
            {
                "components:\n  - CrateProbe:\n      onSmash: [{ target: ., method: Smash }]",
                "bad.yaml:3: SceneObject has no public method Smash taking no argument; for a component's method write the target as ./Object:Class"
            },
            {
                "components:\n  - CrateProbe: { audio: ../secret }",
                "bad.yaml:2: '../secret' climbs out with \"..\", and a path inside the content folder"
            },
            { "components:\n  - CrateProbe: { audio: /etc/passwd }", "bad.yaml:2: '/etc/passwd' is absolute" },
            { "name: Bad\nlayer: Water", "bad.yaml:2: there is no layer 'Water', and one of Default, Ground," },
            { "name: Bad\nscale: [1, 2\n", "bad.yaml:3: " },
            { "name: Bad\nweight: 3", "bad.yaml:2: a template has no key 'weight', and one of name, from, repeat," },
            { "type: Nope", "bad.yaml:1: there is no record class 'Nope'" },
            { "from: bad", "bad.yaml:1: 'from' leads back to itself" },
            { "primitives:\n  - { shape: blob }", "bad.yaml:2: PrimitiveShape has no value 'blob'" },
            {
                "voices:\n  - { wave: sine, length: 1 }\nvolume: 1.5",
                "bad.yaml:3: a volume of 1.5 would not leave room"
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_named_with_file_and_line_and_what_was_expected(string text, string expected)
    {
        using var content = new TempContent(("bad.yaml", text), ("props/crate.yaml", "name: Crate"));

        var error = Assert.Throws<ContentException>(() => content.Library.Load<object>("bad"));

        Assert.StartsWith(expected, error.Problems[0]);
        Assert.Equal(error.Problems, content.Library.Check("bad.yaml"));
    }

    [Fact]
    public void A_check_lists_every_problem_of_a_file_and_of_the_files_it_uses()
    {
        using var content = new TempContent(
            ("used.yaml", "components:\n  - CrateProbe: { fuel: x }"),
            (
                "level.yaml",
                """
                children:
                  - { from: used }
                  - { name: A, components: [Nope] }
                  - { name: B, components: [CrateProbe: { kind: Box, fuel: 2, tint: nothing }] }
                """
            )
        );

        var problems = content.Library.Check("level.yaml");

        Assert.Equal(4, problems.Count);
        Assert.StartsWith("used.yaml:2: 'x' is not a number", problems[0]);
        Assert.StartsWith("level.yaml:3: there is no component class 'Nope'", problems[1]);
        Assert.StartsWith("level.yaml:4: ProbeKind has no value 'Box'", problems[2]);
        Assert.StartsWith("level.yaml:4: 'nothing' is not a colour", problems[3]);
        Assert.Equal(
            problems,
            Assert.Throws<ContentException>(() => content.Library.Load<SceneObject>("level")).Problems
        );
    }

    [Theory]
    [InlineData("../content-fixtures/props/crate", "'../content-fixtures/props/crate' climbs out")]
    [InlineData("props/../../x", "climbs out")]
    [InlineData("/etc/hostname", "is absolute")]
    [InlineData("props/crate.yaml", "has an extension")]
    public void A_path_that_leaves_the_content_folder_is_refused(string path, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Library.Load<object>(path));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_link_that_leads_out_of_the_content_folder_is_refused_and_reported_and_one_that_stays_inside_is_followed()
    {
        using var outside = new TempContent(("secret.yaml", "name: Secret"));
        using var content = new TempContent(("props/crate.yaml", "name: Crate"));
        File.CreateSymbolicLink(Path.Combine(content.Root, "leak.yaml"), Path.Combine(outside.Root, "secret.yaml"));
        Directory.CreateSymbolicLink(Path.Combine(content.Root, "elsewhere"), outside.Root);
        Directory.CreateSymbolicLink(Path.Combine(content.Root, "stock"), Path.Combine(content.Root, "props"));

        Assert.Contains(
            "leads outside the content folder",
            Assert.Throws<ContentException>(() => content.Library.Load<object>("leak")).Message
        );
        Assert.Contains(
            "leads outside the content folder",
            Assert.Throws<ContentException>(() => content.Library.Load<object>("elsewhere/secret")).Message
        );
        Assert.Equal("Crate", content.Library.Load<SceneObject>("stock/crate").Name);
        // A check lists each link out once, at its first line, and never what it leads to.
        var files = content.Library.ContentFiles();
        Assert.Equal(["elsewhere", "leak.yaml", "props/crate.yaml", "settings/layers.yaml"], files);
        Assert.Equal(
            ["elsewhere:1: 'elsewhere' leads outside", "leak.yaml:1: 'leak.yaml' leads outside"],
            files.SelectMany(content.Library.Check).Select(p => p[..(p.IndexOf(" leads outside") + 14)])
        );
    }
}

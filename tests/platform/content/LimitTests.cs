namespace Velmora.Platform.Tests.Content;

public sealed class LimitTests : PlatformTest
{
    private static string Lines(int count, Func<int, string> line) =>
        string.Concat(Enumerable.Range(0, count).Select(i => line(i) + "\n"));

    /// <summary>Files that would build something huge, hold themselves or read other files, each with its problem.</summary>
    public static TheoryData<string, string, string> Hostile =>
        new()
        {
            {
                "bad.yaml",
                "name: Bomb\ncomponents:\n  - CrateProbe:\n      notes: &a [x, x, x, x, x, x, x, x, x, x]\n"
                    + Lines(
                        8,
                        i =>
                            $"      n{i}: &{(char)('b' + i)} [{string.Join(", ", Enumerable.Repeat($"*{(char)('a' + i)}", 10))}]"
                    ),
                "bad.yaml:4: '&a' sets an anchor, and a value without one was expected"
            },
            {
                "bad.yaml",
                "name: Deep\nvalue: " + new string('[', 200) + new string(']', 200) + "\n",
                "bad.yaml:2: the lists and mappings here are 129 deep, and at most 128 was expected"
            },
            {
                "bad.yaml",
                """
                    name: Nested
                    children:
                      - name: Outer
                        repeat: { row: 10000, step: [1, 0, 0] }
                        children:
                          - { name: Inner, repeat: { row: 10000, step: [0, 0, 1] } }
                    """,
                "bad.yaml:6: the number of objects this file builds is 20001, and at most 20000 was expected"
            },
            {
                "bad.yaml",
                "name: Grid\nchildren:\n  - { name: Cell, repeat: { grid: [641, 6700417], step: [1, 1] } }",
                "bad.yaml:3: the number of copies is 4294967297, and at most 10000 was expected"
            },
            {
                "bad.yaml",
                "name: Grid\nchildren:\n  - { name: Cell, repeat: { grid: [2000000000, 2000000000], step: [1, 1] } }",
                "bad.yaml:3: the number of copies is 4000000000000000000, and at most 10000 was expected"
            },
            {
                "bad.yaml",
                "name: Grid\nchildren:\n  - { name: Cell, repeat: { grid: [2e9, 2e9], step: [1, 1] } }",
                "bad.yaml:3: '2e9' is not a whole number"
            },
            {
                "bad.yaml",
                "name: Wide\nchildren:\n  - { name: A, repeat: { row: 10000, step: [1, 0, 0] } }\n  - { name: B }",
                "bad.yaml:4: the number of children of Wide is 10001, and at most 10000 was expected"
            },
            {
                "bad.yaml",
                "name: Tall\n"
                    + Lines(32, i => new string(' ', 4 * i) + $"children:\n{new string(' ', 4 * i)}  - name: L{i + 2}"),
                "bad.yaml:65: the depth of this object is 33, and at most 32 was expected"
            },
            {
                "bad.yaml",
                "primitives:\n" + Lines(20_000, i => $"  - {{ shape: sphere, segments: 64, position: [{i}, 0, 0] }}"),
                "bad.yaml:18: the number of vertices is 202368, and at most 200000 was expected"
            },
            {
                "bad.yaml",
                "primitives:\n" + Lines(2001, _ => "  - { shape: wedge, size: 0.1 }"),
                "bad.yaml:2002: the number of primitives is 2001, and at most 2000 was expected"
            },
            {
                "bad.yaml",
                "voices:\n" + Lines(6, _ => "  - { wave: sine, length: 120 }"),
                "bad.yaml:7: the voices up to this one play 720 s together, and at most 600 s was expected"
            },
            {
                "bad.svg",
                """
                    <?xml version="1.0"?>
                    <!DOCTYPE svg [ <!ENTITY secret SYSTEM "file:///etc/passwd"> ]>
                    <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><text>&secret;</text></svg>
                    """,
                "bad.svg:2: the picture declares a document type"
            },
            {
                "bad.svg",
                "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"8\" height=\"8\">\n"
                    + "  <image width=\"8\" height=\"8\" xlink:href=\"file:///etc/hostname\"/>\n</svg>",
                "bad.svg:2: the picture refers to 'file:///etc/hostname' outside itself"
            },
            {
                "bad.svg",
                "\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"10\"><rect width=\"5\" height=\"5\"/></svg>",
                "bad.svg:2: the picture is 100000×10 pixels, and at most 4096 on each side was expected"
            },
            {
                "bad.yaml",
                "name: Again\nchildren:\n  - { name: Me, from: bad }",
                "bad.yaml:3: bad is still being built here, so a copy of it would hold itself through 'from' or children"
            },
            {
                "bad.yaml",
                "name: Tabbed\nchildren:\n  - { name: A }\n  - { name: B }\n  - { name: C }\n  - { name: D }\n  - { name: E }\n\t- { name: F }\n",
                "bad.yaml:8: "
            },
        };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_that_asks_for_too_much_or_reads_outside_is_one_problem_at_its_line(
        string name,
        string text,
        string expected
    )
    {
        using var content = new TempContent((name, text));

        var problems = content.Library.Check(name);

        Assert.StartsWith(expected, Assert.Single(problems));
        Assert.Equal(problems, Assert.Throws<ContentException>(() => content.Library.Load<object>("bad")).Problems);
    }

    [Fact]
    public void A_copy_of_a_template_counts_with_every_object_and_level_it_brings()
    {
        using var content = new TempContent(
            ("crowd.yaml", "name: Crowd\nchildren:\n  - { name: Face, repeat: { row: 8000, step: [1, 0, 0] } }"),
            (
                "tower.yaml",
                "name: Tower\n"
                    + Lines(30, i => new string(' ', 4 * i) + $"children:\n{new string(' ', 4 * i)}  - name: F{i + 2}")
            ),
            ("crowds.yaml", "name: Crowds\nchildren:\n  - { from: crowd, repeat: { row: 3, step: [9, 0, 0] } }"),
            (
                "towers.yaml",
                "name: Towers\nchildren:\n  - { from: tower }\n  - name: Shelf\n    children:\n      - { from: tower }"
            )
        );

        Assert.StartsWith(
            "crowds.yaml:3: the number of objects this file builds is 24004, and at most 20000 was expected",
            Assert.Single(content.Library.Check("crowds.yaml"))
        );
        Assert.StartsWith(
            "towers.yaml:6: the depth this copy's objects reach is 33, and at most 32 was expected",
            Assert.Single(content.Library.Check("towers.yaml"))
        );
    }
}

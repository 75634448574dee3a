/*
 * Lays out the real main scene at each given window size and looks for faults in every driving
 * screen. The test resets the shared interface, shows one entry of Screens, fills in its texts and
 * ticks the scene, then hands the result to Problems. Problems reduces the visible graphics to
 * boxes in window pixels and reports those that stick out, overflow or collide. Findings from all
 * screens are gathered before the test fails, so one run lists everything wrong at that size.
 */
namespace Velmora.Game.Tests.Ui;

/// <summary>
/// The driving interface laid out at phone and desktop sizes, one screen at a time, with its longest texts:
/// every label fits its box, no two drawn elements collide unless one holds the other, and nothing leaves
/// the window.
/// </summary>
public sealed class DriveLayoutTests
{
    /// <summary>Everything a screen may show; each screen switches on its own few and the rest stay off.</summary>
    private static readonly string[] Switched =
    [
        "Fuel/Gauge",
        "Passengers/Panel",
        "Steering/Wheel",
        "Steering/Pedal",
        "Menu/Visuals",
        "Menu/Visuals/Hint",
        "Menu/Visuals/HandRight",
        "Menu/Visuals/Start",
        "TapHint/Truck",
        "TapHint/RaceCar",
        "Defeat/Visuals",
        "Victory/Visuals",
        "Victory/Visuals/Panel/Progress",
        "Victory/Visuals/Panel/Choice",
        "Victory/Visuals/Panel/Choice/Options/Radius",
        "Settings/Visuals",
    ];

    /// <summary>Each screen as the paths it shows and the texts it is filled with.</summary>
    private static readonly (string Name, string[] Shown, (string Path, string Text)[] Texts)[] Screens =
    [
        (
            "truck drive, three colours, low fuel",
            ["Fuel/Gauge", "Passengers/Panel", "Steering/Wheel"],
            [
                ("Passengers/Panel/Row0/Count", "9<br><size=30>LEFT</size>"),
                ("Passengers/Panel/Row1/Count", "9<br><size=30>LEFT</size>"),
                ("Passengers/Panel/Row2/Count", "9<br><size=30>LEFT</size>"),
                ("Banner/Text", "LOW FUEL!"),
            ]
        ),
        ("race car drive", ["Fuel/Gauge", "Steering/Pedal"], [("Banner/Text", "LOW FUEL!")]),
        ("drag hint", ["Menu/Visuals", "Menu/Visuals/Hint", "Menu/Visuals/HandRight"], []),
        ("start button", ["Menu/Visuals", "Menu/Visuals/Start"], []),
        ("truck tap hint", ["TapHint/Truck"], []),
        ("race car tap hint", ["TapHint/RaceCar"], []),
        ("defeat by fuel", ["Defeat/Visuals"], [("Defeat/Visuals/Panel/Description", "You ran out of fuel!")]),
        ("defeat by crash", ["Defeat/Visuals"], [("Defeat/Visuals/Panel/Description", "You crashed!")]),
        (
            "victory progress",
            ["Victory/Visuals", "Victory/Visuals/Panel/Progress"],
            [("Victory/Visuals/Panel/Progress/Percent", "100%")]
        ),
        (
            "victory upgrades",
            ["Victory/Visuals", "Victory/Visuals/Panel/Choice", "Victory/Visuals/Panel/Choice/Options/Radius"],
            [
                ("Victory/Visuals/Panel/Choice/Points", "Skill Points : 10"),
                ("Victory/Visuals/Panel/Choice/Options/Fuel/Level", "LEVEL 10"),
                ("Victory/Visuals/Panel/Choice/Options/Speed/Level", "LEVEL 10"),
                ("Victory/Visuals/Panel/Choice/Options/Radius/Level", "LEVEL 10"),
            ]
        ),
        ("victory upgrades of a race car", ["Victory/Visuals", "Victory/Visuals/Panel/Choice"], []),
        ("settings", ["Settings/Visuals"], []),
    ];

    [Theory]
    [MemberData(nameof(ScreenSizes.All), MemberType = typeof(ScreenSizes))]
    public void Every_screen_fits_its_texts_keeps_its_elements_apart_and_stays_in_the_window(int width, int height)
    {
        // One game serves all the screens of a size, so whatever a screen switches on must be
        // listed in Switched, or it stays on for the screens after it.
        using var game = TestGame.Start("scenes/main");
        game.Frames(1);
        game.Scene.Screen.Resize(width, height);
        var drive = game.Scene.FindAll<Canvas>().Single(c => c.SceneObject.Name == "Drive").Transform;
        var problems = new List<string>();
        foreach (var (name, shown, texts) in Screens)
        {
            // Everything goes off before the screen's own paths go on, because the previous
            // screen's elements would otherwise be measured too. Texts are not reset and keep
            // their last value.
            foreach (var path in Switched)
                Find(drive, path).SetActive(false);
            foreach (var path in shown)
                Find(drive, path).SetActive(true);
            foreach (var (path, text) in texts)
                Find(drive, path).GetComponent<Text>()!.Value = text;
            // The gear is always there to collide with; the low-fuel banner only while driving.
            var driving = texts.Any(t => t.Path == "Banner/Text");
            // The banner is hidden by its alpha and not by deactivating it; Visible reads that
            // alpha, so a hidden banner drops out of the checks.
            Find(drive, "Banner").GetComponent<CanvasGroup>()!.Alpha = driving ? 1f : 0f;
            // A tick of zero seconds lets the scene take in the changes without moving its time
            // forward.
            game.Scene.Tick(0f);
            // Catches a path whose parent was left off, or one the game switched off again during
            // the tick; such an element would not be measured and the screen would pass unchecked.
            foreach (var path in shown)
                Assert.True(Find(drive, path).ActiveInHierarchy, $"{name}: {path} stays shown for the check");
            problems.AddRange(Problems(drive, width, height).Select(p => $"{name}: {p}"));
        }
        Assert.True(problems.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// A path that is not found throws with its name, so a renamed element fails the test instead
    /// of being skipped.
    /// </summary>
    private static SceneObject Find(Transform root, string path) =>
        root.FindPath(path)?.SceneObject ?? throw new InvalidOperationException($"the interface has no {path}");

    /// <summary>
    /// Runs lazily, so the caller must read it to the end before changing the interface for the
    /// next screen, as AddRange does.
    /// </summary>
    private static IEnumerable<string> Problems(Transform drive, int width, int height)
    {
        var drawn = drive
            .SceneObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.IsActiveAndEnabled && Visible(g) && !IsBackdrop(g, width, height))
            .Select(g => (Graphic: g, Box: ScreenBox(g.RectTransform)))
            .ToList();
        foreach (var (graphic, box) in drawn)
        {
            // One pixel of slack on each side absorbs rounding in the layout.
            if (box.X < -1f || box.Y < -1f || box.XMax > width + 1f || box.YMax > height + 1f)
                yield return $"{graphic.SceneObject.Path} leaves the window: {box}";
            // Texts that size themselves to their box are left out; the others must fit at their
            // set size.
            if (graphic is Text { AutoSize: false } text && Overflows(text) is { } overflow)
                yield return $"{text.SceneObject.Path} '{text.Value}' overflows its box: {overflow}";
        }
        for (var i = 0; i < drawn.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a graphic with itself.
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var (a, boxA) = drawn[i];
                var (b, boxB) = drawn[j];
                // A label lies on its panel by design, so a graphic may cover its own ancestor or
                // descendant. Siblings get no such pass.
                if (Holds(a.Transform, b.Transform) || Holds(b.Transform, a.Transform))
                    continue;
                // The nearer right edge minus the farther left edge: spans 0 to 100 and 90 to 150
                // share 10, while a gap gives a negative number.
                var overlapX = MathF.Min(boxA.XMax, boxB.XMax) - MathF.Max(boxA.X, boxB.X);
                var overlapY = MathF.Min(boxA.YMax, boxB.YMax) - MathF.Max(boxA.Y, boxB.Y);
                // Both axes must overlap, since boxes side by side share a full height without
                // touching.
                if (overlapX > 1f && overlapY > 1f)
                    yield return $"{a.SceneObject.Path} and {b.SceneObject.Path} overlap by {overlapX:0}x{overlapY:0}";
            }
        }
    }

    private static bool Visible(Graphic graphic)
    {
        if (graphic.Color.A <= 0f)
            return false;
        // A fully transparent group hides everything below it, so the walk goes from the graphic's
        // own object up to the root. A half-faded element still counts as visible.
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
                return false;
        return true;
    }

    /// <summary>A window's dimming backdrop covers the screen on purpose.</summary>
    private static bool IsBackdrop(Graphic graphic, int width, int height)
    {
        var box = ScreenBox(graphic.RectTransform);
        // Only the size is compared, with a pixel of slack: in a window 540 wide, 539 is enough.
        // What passes is left out of all the checks in Problems.
        return box.Width >= width - 1f && box.Height >= height - 1f;
    }

    private static bool Holds(Transform outer, Transform inner)
    {
        // Begins at the parent, so an object does not hold itself.
        for (var t = inner.Parent; t is not null; t = t.Parent)
            if (t == outer)
                return true;
        return false;
    }

    /// <summary>How far the text's measured size exceeds its box, in canvas units, or null when it fits.</summary>
    private static string? Overflows(Text text)
    {
        var box = text.RectTransform.Rect;
        var tall = text.PreferredHeight;
        // Wrapped text breaks to the width of its box, so only its height can overflow.
        var wide = text.Wrap ? 0f : text.PreferredWidth;
        // Half a unit of slack is allowed. A text measuring 210x48 in a box of 200x50 is reported
        // as "needs 210x48 in 200x50".
        return tall > box.Height + 0.5f || wide > box.Width + 0.5f
            ? $"needs {MathF.Max(wide, box.Width):0}x{tall:0} in {box.Width:0}x{box.Height:0}"
            : null;
    }

    private static Rect ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite; taking the minimum and maximum gives a positive
        // size whichever of them comes first.
        var min = Vector3.Min(corners[0], corners[2]);
        var max = Vector3.Max(corners[0], corners[2]);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

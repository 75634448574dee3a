namespace Velmora.Game.Tests.UI.Economy;

/// <summary>
/// The resource HUD over a drive, at phone and desktop sizes, with every slot shown and long balances: it stays
/// in the window, its texts fit, it keeps clear of the fuel gauge, the passenger counters, the wheel and pedal,
/// the gear and the low-fuel banner, and its slots' attraction points stand in the world on their slots.
/// </summary>
public sealed class ResourceHudLayoutTests
{
    /// <summary>What the driving screen may show at once, all of which the HUD must leave uncovered.</summary>
    private static readonly string[] Driving =
    [
        "Fuel/Gauge",
        "Passengers/Panel",
        "Steering/Wheel",
        "Steering/Pedal",
        "Gear",
    ];

    [Theory]
    [MemberData(nameof(ScreenSizes.All), MemberType = typeof(ScreenSizes))]
    public void The_hud_fits_the_window_beside_the_driving_interface(int width, int height)
    {
        var missing = new List<string>();
        using var sink = Log.Attach(
            (level, message) =>
            {
                if (message.Contains("inline sprite", StringComparison.Ordinal))
                    missing.Add(message);
            }
        );
        using var game = TestGame.Start("scenes/main");
        game.Frames(1);
        game.Scene.Screen.Resize(width, height);
        var hud = new ResourceHud(maximum: 9999);
        hud[hud.Gold].Add(99999);
        foreach (var type in new[] { hud.Blue, hud.Green, hud.Red, hud.Stone })
            hud[type].Add(999);
        var drive = game.Scene.FindAll<Canvas>().Single(c => c.SceneObject.Name == "Drive").Transform;
        foreach (var path in Driving)
            drive.FindPath(path)!.SceneObject.SetActive(true);
        drive.FindPath("Banner")!.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 1f;
        // The gains' pulses settle first.
        game.Seconds(0.5f);

        var canvas = hud.Root.GetComponent<Canvas>()!;
        Assert.Equal(CanvasMode.CameraPlane, canvas.Mode);
        Assert.Single(hud.Entries());
        var drawn = Drawn(hud.Root.Transform);
        Assert.Equal(13, drawn.Count);
        var avoided = new List<(Graphic, Rect)> { BannerLetters(drive) };
        foreach (var path in Driving)
        {
            var shown = Drawn(drive.FindPath(path)!);
            Assert.True(shown.Count > 0, $"{path} stays shown for the check");
            avoided.AddRange(shown);
        }
        var problems = new List<string>();
        foreach (var (graphic, box) in drawn)
        {
            var path = graphic.SceneObject.Path;
            if (box.X < -1f || box.Y < -1f || box.XMax > width + 1f || box.YMax > height + 1f)
                problems.Add($"{path} leaves the window: {box}");
            if (graphic is Text text && (text.PreferredWidth > text.RectTransform.Rect.Width + 0.5f))
                problems.Add(
                    $"{path} '{text.Value}' is wider than its box {text.PreferredWidth} > {text.RectTransform.Rect.Width}"
                );
            foreach (var (other, otherBox) in avoided)
            {
                if (Overlap(box, otherBox))
                    problems.Add($"{path} covers {other.SceneObject.Path} {box} {otherBox}");
            }
        }
        foreach (var slot in hud.Entries().Append(hud.Slot("Gold")).Append(hud.Slot("Red")))
        {
            var at = Camera.Main!.WorldToScreenPoint(slot.Attraction.Position);
            var box = ScreenBox(slot.SceneObject.RectTransform!);
            if (at.Z <= 0f || !box.Contains(new Vector2(at.X, at.Y)))
                problems.Add($"{slot.SceneObject.Path} draws its particles to {at}, off its box {box}");
        }
        Assert.True(problems.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", problems));
        Assert.Empty(missing);
    }

    /// <summary>The visible graphics below an element, with their boxes on the screen.</summary>
    private static List<(Graphic Graphic, Rect Box)> Drawn(Transform root) =>
        [
            .. root
                .SceneObject.GetComponentsInChildren<Graphic>()
                .Where(g => g.IsActiveAndEnabled && g.Color.A > 0f)
                .Select(g => (g, ScreenBox(g.RectTransform))),
        ];

    /// <summary>The banner's box spans the screen; what covers the picture is its line of letters.</summary>
    private static (Graphic, Rect) BannerLetters(Transform drive)
    {
        var text = drive.FindPath("Banner/Text")!.SceneObject.GetComponent<Text>()!;
        var scale = text.GetComponentInParent<Canvas>()!.ScaleFactor;
        var box = ScreenBox(text.RectTransform);
        var size = new Vector2(text.PreferredWidth, text.PreferredHeight) * scale;
        return (text, new Rect(box.Center.X - size.X / 2f, box.Center.Y - size.Y / 2f, size.X, size.Y));
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1f;

    /// <summary>An element's box in screen pixels, seen through the camera when its canvas stands in the world.</summary>
    private static Rect ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        if (rect.SceneObject.GetComponentInParent<Canvas>() is { Mode: not CanvasMode.Overlay })
        {
            for (var i = 0; i < 4; i++)
                corners[i] = Camera.Main!.WorldToScreenPoint(corners[i]);
        }
        var min = Vector3.Min(corners[0], corners[2]);
        var max = Vector3.Max(corners[0], corners[2]);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

using System.Numerics;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// Every scene under a seeded storm of touches, keys, lost focus, resizes and uneven frame times: nothing may log
/// an error, and no object may end up at a position that is not a number.
/// </summary>
public sealed class ChaosTests
{
    /// <summary>Frames a scene is stormed for: a quick few thousand, or as many as VELMORA_CHAOS_FRAMES asks.</summary>
    private static readonly int Frames = int.TryParse(
        Environment.GetEnvironmentVariable("VELMORA_CHAOS_FRAMES"),
        out var frames
    )
        ? frames
        : 3000;

    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640), (1080, 1920), (960, 540)];

    [Theory]
    [InlineData("scenes/main", 1)]
    [InlineData("samples/economy", 2)]
    [InlineData("samples/armoury", 3)]
    [InlineData("samples/town", 4)]
    [InlineData("samples/defence", 5)]
    [InlineData("samples/dungeon", 6)]
    public void A_storm_of_input_breaks_nothing(string scene, int seed)
    {
        using var game = TestGame.Start(scene, seed: seed);
        var random = new Random(seed);
        var input = game.Scene.Input;
        var down = false;
        for (var frame = 0; frame < Frames; frame++)
        {
            var screen = game.Scene.Screen;
            var at = new Vector2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
            switch (random.Next(12))
            {
                case 0 or 1 when !down:
                    input.FeedMouseDown(at);
                    down = true;
                    break;
                case 2 when down:
                    input.FeedMouseUp(at);
                    down = false;
                    break;
                case 3:
                    input.FeedKeyDown(Keys[random.Next(Keys.Length)]);
                    break;
                case 4:
                    input.FeedKeyUp(Keys[random.Next(Keys.Length)]);
                    break;
                default:
                    input.FeedMouseMove(at);
                    break;
            }
            if (random.Next(400) == 0)
            {
                game.Host.SetFocus(false);
                game.Host.Tick(0.5f);
                game.Host.SetFocus(true);
            }
            if (random.Next(500) == 0)
            {
                var (width, height) = Sizes[random.Next(Sizes.Length)];
                screen.Resize(width, height);
            }
            var delta = random.Next(50) == 0 ? 0.25f : 0.001f + random.NextSingle() * 0.05f;
            game.Host.Tick(delta);
            if (frame % 250 == 0)
                AssertFinite(game.Scene);
        }
        AssertFinite(game.Scene);
    }

    private static void AssertFinite(Scene scene)
    {
        foreach (var item in scene.AllObjects())
        {
            var position = item.Transform.Position;
            Assert.True(
                float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z),
                $"{item.Path} stands at {position}"
            );
        }
    }
}

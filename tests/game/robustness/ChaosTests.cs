using System.Numerics;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// Every scene under a seeded storm of touches, keys, lost focus, resizes and uneven frame times: nothing may log
/// an error, no object may end up at a position that is not a number, and afterwards the player can go on.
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
        AssertAWayOn(game, down);
    }

    /// <summary>
    /// The buttons that take a player on from whatever window the storm left open; a level-up window is left by
    /// taking its first weapon.
    /// </summary>
    private static readonly string[] WaysOn =
    [
        "RETRY",
        "CONTINUE",
        "CLOSE",
        "DONE",
        "NO THANKS",
        "COLLECT",
        "START",
        "CHOOSE A WEAPON",
    ];

    /// <summary>
    /// After the storm a player can go on: the windows it left open close by their own buttons, and then a drag
    /// moves the player (a truck once START is pressed), or a truck stuck in a corner runs dry and is offered a retry.
    /// </summary>
    internal static void AssertAWayOn(TestGame game, bool down)
    {
        var input = game.Scene.Input;
        if (down)
            input.FeedMouseUp(Vector2.Zero);
        game.Scene.Screen.Resize(540, 960);
        game.Seconds(1f);
        var taps = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var way = WaysOn.FirstOrDefault(game.Shows);
            if (way is null)
                break;
            taps.Add(way);
            game.Tap(way == "CHOOSE A WEAPON" ? "Choice1" : way);
            // A retried level builds itself again and fades its start menu in.
            game.Seconds(3f);
        }
        var player = MonoServices.Get<SpawnedPlayer>()?.Player ?? game.Scene.FindFirst<Truck>();
        Assert.NotNull(player);
        var from = player!.Transform.Position;
        var at = new Vector2(270f, 200f);
        // A drag walks a hero at once; in the driving game a tap brings the camera back and a drag brings START
        // out; a truck pressed into a corner runs dry within the minute and the defeat window offers its retry.
        input.FeedMouseDown(at);
        game.Frames(1);
        input.FeedMouseUp(at);
        game.Frames(1);
        input.FeedMouseDown(at);
        for (var frame = 0; ; frame++)
        {
            if (Vector3.Distance(from, player.Transform.Position) > 0.5f || game.Shows("RETRY"))
                break;
            Assert.True(
                frame < 90 * 60,
                $"no way on after {string.Join(" ", taps)} at time scale {GameTime.Scale}: the player stays in {player.StateMachine?.Current?.GetType().Name}, the screen shows "
                    + string.Join(", ", game.Scene.FindAll<Text>().Select(t => t.Value).Where(t => t.Length > 0))
            );
            // The driving game's START comes out once the player has looked around by a drag.
            if (game.Shows("START"))
            {
                input.FeedMouseUp(at);
                game.Tap("START");
                input.FeedMouseDown(at);
            }
            input.FeedMouseMove(at + new Vector2(MathF.Sin(frame * 0.02f) * 200f, 120f));
            game.Frames(1);
        }
        input.FeedMouseUp(at);
    }

    internal static void AssertFinite(Scene scene)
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

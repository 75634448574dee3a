/*
 * Checks the file in which the local analytics, ad and attribution services record their calls as
 * JSON, one object per line. The services share one journal, so its lines keep the order of calls
 * across all of them. One test follows a mixed sequence of calls and the ad events they raise, and
 * the other overfills a small journal to see what is kept. Files are read only after the journal
 * is flushed or disposed.
 */
using System.Text.Json;
using Velmora.Platform.Tests.Storage;

namespace Velmora.Platform.Tests.Services;

public sealed class AnalyticsJournalTests : PlatformTest
{
    /// <summary>
    /// A new test class instance is made for each test, so each gets a folder of its own.
    /// </summary>
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Parsing throws on a line that is cut short or empty, so calling this also checks that each
    /// line is whole.
    /// </summary>
    private static JsonElement[] Lines(string path) =>
        [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement)];

    [Fact]
    public void Every_analytics_ad_and_attribution_call_is_one_line_and_secrets_stay_hidden()
    {
        var path = _folder.File(AnalyticsJournal.FileName);
        using var journal = AnalyticsJournal.Open(path);
        var analytics = new LocalAnalytics(journal);
        var ads = new LocalAdMediation(journal);
        var attribution = new LocalAttribution(journal);
        var heard = new List<string>();
        ads.AdDisplayed += info => heard.Add("displayed " + info.Placement);
        ads.AdRevenuePaid += _ => heard.Add("revenue");
        ads.AdRewardReceived += (_, reward) => heard.Add("reward " + reward.Amount);
        ads.AdHidden += _ => heard.Add("hidden");
        ads.AdDisplayFailed += (_, error) => heard.Add("failed");

        analytics.Initialize("game-key-1234", "secret-5678");
        analytics.DesignEvent("Resources_Exchanged:Gold", 2.5f);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level_01");
        analytics.AdEvent(AdAction.Show, AdType.RewardedVideo, "mediation", "Chest_Cage_Show");
        analytics.SetCustomDimension01("Crystal_pick(A)");
        // The local service returns the default passed in, and the lookup is journalled like any
        // other call.
        Assert.Equal("A", analytics.GetRemoteConfigValue("Crystal_pick", "A"));
        ads.SetSdkKey("sdk-key-abcdef");
        ads.Initialize();
        ads.LoadAd(AdFormat.Rewarded, "unit-1");
        ads.ShowAd(AdFormat.Rewarded, "unit-1", "Chest_Cage");
        // No ad is loaded again after the first show, which used up the loaded one. This call must
        // raise the failure event, though it still gets its line.
        ads.ShowAd(AdFormat.Rewarded, "unit-1");
        ads.ShowMediationDebugger();
        attribution.Start(new AttributionConfig("token-123456", AttributionEnvironment.Production, true));
        // The journal is still open when the file is read below, so buffered lines have to be
        // written out first.
        journal.Flush();

        var lines = Lines(path);
        Assert.Equal(journal.Recorded, lines.Length);
        Assert.Equal(
            [
                "analytics initialize",
                "analytics designEvent",
                "analytics progressionEvent",
                "analytics adEvent",
                "analytics setCustomDimension01",
                "analytics getRemoteConfigValue",
                "ads setSdkKey",
                "ads initialize",
                "ads loadAd",
                "ads showAd",
                "ads showAd",
                "ads showMediationDebugger",
                "attribution start",
            ],
            lines.Select(l => l.GetProperty("service").GetString() + " " + l.GetProperty("call").GetString())
        );
        Assert.Equal(2.5, lines[1].GetProperty("value").GetDouble());
        Assert.Equal("Complete", lines[2].GetProperty("status").GetString());
        // The first show raises displayed, revenue, reward and hidden in that order, and the
        // second only the failure.
        Assert.Equal(["displayed Chest_Cage", "revenue", "reward 1", "hidden", "failed"], heard);

        var text = File.ReadAllText(path);
        foreach (var secret in new[] { "game-key-1234", "secret-5678", "sdk-key-abcdef", "token-123456" })
            Assert.DoesNotContain(secret, text);
        // In place of the key itself, the line holds a flag saying that one was given.
        Assert.True(lines[0].GetProperty("gameKeySet").GetBoolean());
    }

    [Fact]
    public void The_journal_stays_bounded_and_every_line_stays_whole()
    {
        var path = _folder.File(AnalyticsJournal.FileName);
        // Far too small for 500 events, even across the current and the old file together, so the
        // earliest ones must be dropped.
        const long limit = 4096;
        // Disposing the journal at the end of the block completes the files before their sizes are
        // measured.
        using (var journal = AnalyticsJournal.Open(path, limit))
        {
            var analytics = new LocalAnalytics(journal);
            for (var i = 0; i < 500; i++)
                analytics.DesignEvent($"Event:{i}", i);
        }

        var old = _folder.File("analytics.old.jsonl");
        Assert.InRange(new FileInfo(path).Length, 1, limit);
        Assert.InRange(new FileInfo(old).Length, 1, limit);
        // The old file is read first because its lines come before those in the current one.
        var kept = Lines(old).Concat(Lines(path)).Select(l => l.GetProperty("eventId").GetString()).ToArray();
        // The newest calls are kept, in order, up to the last one.
        Assert.Equal("Event:499", kept[^1]);
        // Skips the six characters of "Event:", so "Event:430" gives 430.
        var first = int.Parse(kept[0]![6..]);
        // If the first kept number is 430, the list must be exactly the 70 events from 430 to 499.
        // A gap, a repeat or a swap at the change of files would show here.
        Assert.Equal(Enumerable.Range(first, 500 - first).Select(i => $"Event:{i}"), kept);
    }
}

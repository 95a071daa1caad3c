/*
 * Exercises the ad controller in a ServicesSandbox along its separate routes: ShowAd, which grants
 * during the call, the close of a rewarded video, the delayed grant, and the loading and showing
 * through the SDK. The routes meet in the Reward field, which holds the pending callback. FakeSdk
 * replaces the real SDK and records what it is asked to do. The last test steps the runtime to
 * watch the timed connectivity poll.
 */
using Engine.Runtime;
using Game.Core.Events;
using Game.Data.Profile;
using Game.Services.Ads;

namespace Game.Tests.Services;

// sets an environment variable, which every test in the process would read
[Collection(ProcessWideCollection.Name)]
public sealed class AdGateTests
{
    /// <summary>
    /// Two requests in a row show that the counter carries on from one to the next.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void A_request_counts_then_announces_then_grants_before_it_returns(bool withReward, int requests)
    {
        using var box = new ServicesSandbox();
        var trace = new List<string>();
        var user = UserData.Instance;
        // Both callbacks write down the counter as they run, so the trace shows the order as well
        // as the count. A second rewarded request must add "notified at 2" and then "granted at
        // 2".
        GameNotifyCenter.Instance.GameAdShowNotification += () => trace.Add("notified at " + user.GetAdShowTimes());
        bool begun = false;
        var placements = new[] { AdLocaltionType.coin2, AdLocaltionType.other_herobox };

        for (int i = 0; i < requests; i++)
        {
            RewardCall? reward = withReward ? () => trace.Add("granted at " + user.GetAdShowTimes()) : null;
            box.Ads.ShowAd(reward, placements[i], () => begun = true);

            var expected = withReward
                ? new[] { "notified at " + (i + 1), "granted at " + (i + 1) }
                : new[] { "notified at " + (i + 1) };
            Assert.Equal(expected, trace.TakeLast(expected.Length));
            Assert.Equal(i + 1, user.GetAdShowTimes());
            // The callback is still held in Reward after it has been run.
            Assert.Same(reward, box.Ads.Reward);
            Assert.Equal(placements[i], box.Ads._curLocaltionType);
        }
        // The total rules out extra notices or grants that looking at the last entries would miss.
        Assert.Equal(requests * (withReward ? 2 : 1), trace.Count);
        // ShowAd takes the third argument but must not call it on this route.
        Assert.False(begun);
    }

    [Fact]
    public void A_closed_video_grants_its_reward_once_and_tracks_the_first_and_fifth_rewarded_close()
    {
        using var box = new ServicesSandbox();
        var sdk = new FakeSdk();
        box.Ads.AdNative = sdk;
        int granted = 0;

        box.Ads.OnRewardVideoClose(); // nothing pending: nothing counted
        for (int i = 0; i < 6; i++)
        {
            // Each round sets a new pending reward; the first close uses it up, so the second
            // finds none.
            box.Ads.Reward = () => granted++;
            box.Ads.OnRewardVideoClose();
            box.Ads.OnRewardVideoClose(); // a second close of the same video grants nothing
        }

        Assert.Equal(6, granted);
        Assert.Equal(6, UserData.Instance.GetVedioRewardTimes());
        // Six rewarded closes yield just two tracked events, for the first and the fifth, while
        // "Reward_Ads" is logged for all six.
        Assert.Equal(["event_11", "event_12"], sdk.Tracked);
        Assert.Equal(6, sdk.Logged.Count(e => e == "Reward_Ads"));
    }

    [Fact]
    public void The_delayed_grant_of_the_video_road_runs_a_frame_later_and_once()
    {
        using var box = new ServicesSandbox();
        int granted = 0;
        box.Ads.Reward = () => granted++;
        // Two routines share one pending reward. Nothing may be granted before a frame has run,
        // and the second routine must find the reward gone.
        box.Ads.StartRoutine(box.Ads.CreateRewardAdvert());
        box.Ads.StartRoutine(box.Ads.CreateRewardAdvert());
        Assert.Equal(0, granted);
        box.Runtime.Step(0.02f);
        box.Runtime.Step(0.02f);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void Loading_reads_the_slot_from_the_settings_loads_once_and_never_logs_the_slot()
    {
        using var box = new ServicesSandbox();
        const string slot = "987654321";
        var sdk = new FakeSdk();
        // With no video loaded, the call must only log a request to load one first.
        box.Ads.ShowRewardAd();
        Assert.Contains(box.Log, l => l.Message == "请先加载广告");

        box.Ads.AdNative = sdk;
        Environment.SetEnvironmentVariable("LEGIONS_ADREWARDSLOTID", slot);
        try
        {
            box.Ads.LoadRewardAd();
            // FakeSdk has already delivered a video, so this call logs that one is loaded and
            // sends no second request.
            box.Ads.LoadRewardAd();
        }
        finally { Environment.SetEnvironmentVariable("LEGIONS_ADREWARDSLOTID", null); }

        Assert.Equal([slot], sdk.Requests.Select(r => r.CodeId));
        Assert.Contains(box.Log, l => l.Message == "广告已经加载");
        box.Ads.ShowRewardAd();
        // The first showing uses up the loaded video, so the SDK sees only one.
        box.Ads.ShowRewardAd();
        Assert.Single(sdk.Shown);
        Assert.DoesNotContain(box.Log, l => l.Message.Contains(slot, StringComparison.Ordinal));
    }

    [Fact]
    public void Connectivity_is_polled_once_game_time_has_moved_on_by_more_than_two_seconds()
    {
        using var box = new ServicesSandbox();
        var polls = new List<float>();
        float last = box.Ads.CurTime;
        for (int i = 0; i < 20; i++)
        {
            box.Runtime.Step(0.25f);
            // A changed CurTime is the sign of a poll. With steps of 0.25 the limit is strict: 2.0
            // does not pass, 2.25 does, and the next comes at 4.5 because 4.25 is exactly two
            // seconds later.
            if (box.Ads.CurTime != last) polls.Add(last = box.Ads.CurTime);
        }
        Assert.Equal([2.25f, 4.5f], polls);
    }

    sealed class FakeSdk : IRewardVideoSdk
    {
        public List<RewardAdSlot> Requests { get; } = new();
        public List<object> Shown { get; } = new();
        public List<string> Tracked { get; } = new();
        public List<string> Logged { get; } = new();

        public void LoadRewardVideo(RewardAdSlot slot, AdController listener)
        {
            // Answers at once with a new object as the video, so loading is finished when the call
            // returns.
            Requests.Add(slot);
            listener.OnRewardVideoAdLoad(new object());
        }

        public void ShowRewardVideo(object video) => Shown.Add(video);
        public void TrackAdShow(string network, string slotId) { }
        public void TrackEvent(string name) => Tracked.Add(name);
        public void LogEvent(string name) => Logged.Add(name);
    }
}

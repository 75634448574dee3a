using Velmora.Platform;

namespace Velmora;

/// <summary>The reward rows a window shows: taken from their pools under its holder, credited together, given back together.</summary>
public sealed class RewardRows
{
    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public List<UI_ResourceReward> Rows { get; } = [];

    /// <summary>Shows one reward in a row of the template, without crediting it.</summary>
    public void Add(UI_ResourceReward? template, RectTransform? holder, LevelRewardSettings reward)
    {
        if (template is null || !holder.Exists())
        {
            Warnings.Log("Reward Row :: No Template Or Holder For " + reward.Type?.Name + ". Must Fix.");
            return;
        }
        var row = template.Get<UI_ResourceReward>(holder!, true, true);
        row.Initialize(reward, false);
        Rows.Add(row);
    }

    public void ReceiveX(int x)
    {
        foreach (var row in Rows)
            row.ReceiveX(x);
    }

    public void Clear()
    {
        foreach (var row in Rows)
        {
            if (row.Exists())
                row.Return();
        }
        Rows.Clear();
    }
}

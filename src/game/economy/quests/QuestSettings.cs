namespace Velmora;

/// <summary>Mini quests paired with a special quest; a quest building keeps a list of them and reads none.</summary>
public sealed class QuestSettings
{
    public Quest[] MiniQuests = [];

    public Quest? SpecialQuest;
}

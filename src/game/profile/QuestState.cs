namespace Thornkeep.Game;

/// <summary>The stored states of an active quest, in the order it passes through them.</summary>
public static class QuestState
{
    public const int Open = 0;
    public const int Complete = 1;
    public const int Rewarded = 2;
}

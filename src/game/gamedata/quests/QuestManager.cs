namespace Thornkeep.Game;

/// <summary>A place for quest-wide set-up, of which there is none so far.</summary>
public sealed class QuestManager
{
    public static QuestManager Instance => Statics.Shared<QuestManager>();

    public void Init()
    {
    }
}

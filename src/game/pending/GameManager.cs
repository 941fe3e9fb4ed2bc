/*
 * Holds the current stage and day indexes, and prepares a stage through Init, which subclasses can
 * override.
 */
namespace Thornkeep.Game;

public class GameManager : ManagerSingleton<GameManager>
{
    public void OnHome() { }
    public void SetMorning() { }
    public void SetNight() { }
    public void SetTorch(bool isLit) { }
    public const int NightIndex = 2;
    public int DayIndex { get; set; }
    public int CurrentStageIndex { get; set; }
    /// <summary>
    /// The stage index is stored and the unit templates are registered before the player is set up,
    /// so that step can use both. With no player registered it is skipped. An override that leaves
    /// out the base call loses these steps.
    /// </summary>
    public virtual void Init(int stageIndex)
    {
        CurrentStageIndex = stageIndex;
        UnitTemplates.RegisterAll();
        PlayerObject.Instance?.InitInGamePlayer(true);
    }
    public void SetDayTime() { }
}

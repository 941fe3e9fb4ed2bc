/*
 * Receives reports of spending and progress; callers in the profile code use a null-conditional
 * call, so play goes on when no instance is registered.
 */
namespace Thornkeep.Game;

public class GameSever
{
    public static GameSever? instance => Statics.Get<GameSever>();
    /// <summary>
    /// UserDataManager1 sends the size of the change without its sign and puts the direction in
    /// type, 1 for gained and 2 for spent, so a change of -30 arrives as 30 with type 2.
    /// </summary>
    public void Update_Material(int change, int assets_type, int type) { }
    /// <summary>
    /// Here the sign is kept: Prices reports a price of 50 as -50, after the gold has been taken.
    /// </summary>
    public void Record_Gold(int value, int change_type) { }
    public void Record_Diamond(int value, int change_type) { }
    public void Update_Pata(int floor, string startTime, string endTime, Action<int> callback) { }
    public string errorMsg => "";
    public void Update_Kill(int num, int type, Action<int>? callback = null) { }
    public void Update_DeathNum() { }
}

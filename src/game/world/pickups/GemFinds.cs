/*
 * Pays for a gem find and records its number, so that RemoveIfTaken, called from the find's Start,
 * can destroy it the next time it appears.
 */
namespace Thornkeep.Game;

/// <summary>What gem rocks and gem boxes share: paying out, being remembered and fading away.</summary>
internal static class GemFinds
{
    private const float FadeSeconds = 2;

    public static void RemoveIfTaken(SceneObject find, int number)
    {
        if (number > 0 && Profile.FindGemDic.ContainsKey(number))
        {
            find.Destroy();
        }
    }

    /// <param name="reason">A <see cref="DiamondReason"/>.</param>
    public static void Take(SceneObject find, int number, int diamonds, int reason, Renderer remains)
    {
        Profile.AddJewel(diamonds);
        GameSever.instance?.Record_Diamond(diamonds, reason);
        GUIManager.Instance?.ShowMoney(MoneyKind.Diamond, diamonds, find.Position);
        MinimapUI.Instance?.HideGem(find);
        if (number > 0)
        {
            // TryAdd leaves a number that is already recorded as it is, where Add would throw.
            Profile.FindGemDic.TryAdd(number, true);
        }

        // The find outlives its payout by two seconds, so callers must disable its collider or
        // zone themselves.
        MyHelper.Instance.WaitCallEvent(
            FadeSeconds, () => find.Destroy(), progress => remains.Color = Color.White.WithAlpha(Maths.Clamp01(1 - progress)));
    }
}

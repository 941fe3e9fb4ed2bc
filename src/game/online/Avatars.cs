namespace Thornkeep.Game;

/// <summary>The faces beside players' names. The server keeps none, so each row draws one by lot.</summary>
internal static class Avatars
{
    private static readonly string[] touxiangspr =
        ["wolf", "alpaca", "meercat", "goat", "whitetiger", "blacktortoise", "rocksnail", "bird"];

    public static string Any() => Rng.Pick(touxiangspr);
}

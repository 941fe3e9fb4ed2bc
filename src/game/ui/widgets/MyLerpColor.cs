namespace Thornkeep.Game;

/// <summary>The game's fixed colours.</summary>
public static class MyValue
{
    // Grades of units
    public static readonly Color NormalColor = Color.FromBytes(234, 227, 211);
    public static readonly Color EliteColor = Color.FromBytes(83, 148, 165);
    public static readonly Color MidBossColor = Color.FromBytes(150, 113, 40);
    public static readonly Color BossColor = Color.FromBytes(198, 123, 123);
    public static readonly Color UniqueColor = Color.FromBytes(58, 139, 69);

    // Slots: selected, unselected, locked and darkened
    public static readonly Color CursorOnColor = Color.FromBytes(96, 69, 66);
    public static readonly Color CursorOffColor = Color.FromBytes(109, 104, 94);
    public static readonly Color GrayColor = Color.FromBytes(0, 0, 0, 160);
    public static readonly Color BlackColor = Color.FromBytes(0, 0, 0, 226);

    /// <summary>What a unit flashes when it is hurt.</summary>
    public static readonly Color HitColor = new(1, 0.5f, 0);

    // Lettered grades
    public static readonly Color ColorC = Color.FromBytes(122, 117, 112);
    public static readonly Color ColorB = Color.FromBytes(153, 168, 131);
    public static readonly Color ColorA = Color.FromBytes(193, 136, 118);
    public static readonly Color ColorS = EliteColor;

    // Grades of artifacts
    public static readonly Color ArtifactNormal = Color.FromBytes(155, 137, 128);
    public static readonly Color ArtifactElite = Color.FromBytes(102, 93, 91);
    public static readonly Color ArtifactBoss = Color.FromBytes(135, 108, 72);
}

/// <summary>The two ends of a fade; by default it fades to nothing.</summary>
public sealed record MyLerpColor(Color StartColor, Color EndColor)
{
    public MyLerpColor(Color _startColor) : this(_startColor, _startColor.WithAlpha(0))
    {
    }
}

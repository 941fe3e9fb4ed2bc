namespace Thornkeep.Game;

/// <summary>Which material changed, as <see cref="GameSever.Update_Material"/> tells the server.</summary>
public static class MaterialKind
{
    public const int Mammal = 6;
    public const int Reptile = 7;
    public const int Bug = 8;
}

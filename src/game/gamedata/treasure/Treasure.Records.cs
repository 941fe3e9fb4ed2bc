namespace Thornkeep.Game;

// These records are read from the data file and stored in the profile, so their names and order are fixed.
#pragma warning disable CS8981 // Some of the names are all in lower case.
public sealed partial class Treasure
{
    /// <summary>A row that wins when a roll falls into its band. Both ends are included.</summary>
    public interface IBand
    {
        int minglnum { get; }
        int maxglnum { get; }
    }

    /// <summary>Which chest a spot spawns on a roll of 0 to 499; chest 0 is none.</summary>
    public sealed class treasurePosition : IBand
    {
        public int treasureid { get; set; }
        public int minglnum { get; set; }
        public int maxglnum { get; set; }
    }

    /// <summary>A kind of chest.</summary>
    public sealed class treasure
    {
        public int mainid { get; set; }
        public string maintype { get; set; } = "";
        public List<reward> reward { get; set; } = [];
    }

    /// <summary>What a chest holds on a roll of 0 to 9999. Eggs have a roll of their own.</summary>
    public sealed class reward : IBand
    {
        /// <summary>"gold", "diamond", "dw", "zw" or "zx" (mammal, reptile or bug material), "zb" (equipment) or "egg".</summary>
        public string type { get; set; } = "";

        /// <summary>The id of the equipment or the egg.</summary>
        public int id { get; set; }

        /// <summary>For equipment, the name of its <see cref="EquipmentType"/>.</summary>
        public string tag { get; set; } = "";

        public int num { get; set; }
        public int minglnum { get; set; }
        public int maxglnum { get; set; }
    }

    /// <summary>A kind of egg.</summary>
    public sealed class Egg
    {
        public int id { get; set; }

        /// <summary>The seconds it takes to hatch.</summary>
        public int time { get; set; }

        public List<pets> pets { get; set; } = [];
    }

    /// <summary>The species that an egg hatches on a roll of 0 to 10000.</summary>
    public sealed class pets : IBand
    {
        public int id { get; set; }
        public int num { get; set; }
        public int minglnum { get; set; }
        public int maxglnum { get; set; }
    }

    /// <summary>An owned egg: when it was found, whether and since when it is hatching, and whether it has hatched.</summary>
    public sealed class OpenTime
    {
        public Egg egg { get; set; } = new();
        public string DateTimeNow { get; set; } = "";
        public bool flag { get; set; }
        public string DateTimeFuhua { get; set; } = "";
        public bool finish { get; set; }
    }

    /// <summary>An owned chest, and when it was found.</summary>
    public sealed class treasureTime
    {
        public treasure treasure { get; set; } = new();
        public string DateTimeNow { get; set; } = "";
    }

    /// <summary>The start and end of a climb of one tower floor, until the server has them.</summary>
    public sealed class PataTime
    {
        public int floor { get; set; }
        public string startTime { get; set; } = "";
        public string endTime { get; set; } = "";
    }

    /// <summary>A rebate bag: when it was bought, and 1 once it was.</summary>
    public sealed class FanLiBag
    {
        public string DateTimeNow { get; set; } = "";
        public int get { get; set; }
    }
}

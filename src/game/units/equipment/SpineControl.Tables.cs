/*
 * Maps equipment ids to the attachment names that draw them, with one table each for weapons,
 * armour and hats. PlayerEquipment.Dress applies id 0 first, then the worn piece, then the
 * costume, so armour 10104 under costume 30101 goes through rows 0, 10104 and 30101. Row 0 is
 * therefore used at every dressing and has to stay in each table. Ids do not follow the picture
 * numbers, so a new row needs its names looked up.
 */
namespace Thornkeep.Game;

// Which attachments of the druid's figure show each piece of equipment and each costume. Id 0 is the bare druid.
public sealed partial class SpineControl
{
    // How many of the hair slots, counted from the first, a hat covers.
    private const int AllHair = 0;
    /// <summary>
    /// Covers the first two hair slots and leaves the rest showing. These constants are named for
    /// the hair that stays visible, while their values count what is hidden.
    /// </summary>
    private const int LowerHair = 2;
    private const int NoHair = 4;

    /// <summary>
    /// The first name is the weapon's picture, the second the skin of its effect. Several weapons
    /// share an effect skin: 10004, 10005 and 10008 all use B2. A repeated id would not fail here,
    /// since the later row silently replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<int, WeaponLook> Weapons = new()
    {
        [0] = new("Wuqi/A1", "A1"),
        [10001] = new("Wuqi/A2", "A2"),
        [10002] = new("Wuqi/A3", "A3"),
        [10003] = new("Wuqi/A5", "A5"),
        [10004] = new("Wuqi/B2", "B2"),
        [10005] = new("Wuqi/B3", "B2"),
        [10006] = new("Wuqi/B4", "A2"),
        [10007] = new("Wuqi/B7", "A4"),
        [10008] = new("Wuqi/A10", "B2"),
        [10009] = new("Wuqi/B5", "A2"),
        [10010] = new("Wuqi/A4", "A4"),
        [10011] = new("Wuqi/A6", "A6"),
        [10012] = new("Wuqi/B1", "B1"),
        [10013] = new("Wuqi/A8", "A3"),
        [10014] = new("Wuqi/A9", "A4"),
        [10016] = new("Wuqi/A11", "A4"),
        [10017] = new("Wuqi/B6", "A2"),
        [10018] = new("Wuqi/B12", "A2"),
        [10019] = new("Wuqi/B9", "A2"),
        [10020] = new("Wuqi/B11", "A2"),
        [10021] = new("Wuqi/B10", "A2"),
        [10022] = new("Wuqi/B13", "A2"),
        [10023] = new("Wuqi/B8", "A2"),
        [20001] = new("Wuqi/A7", "A6"),
        [30001] = new("Wuqi/30001", "A1"),
        [30002] = new("Wuqi/30002", "B1"),
    };

    /// <summary>
    /// The scarf comes first and the clothes second; both are plain strings, so swapping them still
    /// compiles. Where a glove number is given, it equals the alphabet position of the letter after
    /// Y in the names: Yg has 7 and Yw has 23. Rows without one leave it null.
    /// </summary>
    private static readonly Dictionary<int, ArmorLook> Armors = new()
    {
        [0] = new("Yifu/Y1", "Yifu/Y0"),
        [10101] = new("Yifu/Ya1", "Yifu/Ya2"),
        [10102] = new("Yifu/Yc1", "Yifu/Yc2"),
        [10103] = new("Yifu/Yd1", "Yifu/Yd2"),
        [10104] = new("Yifu/Ye1", "Yifu/Ye2", HasCover: true),
        [10105] = new("Yifu/Yf1", "Yifu/Yf2"),
        [10106] = new("Yifu/Yg1", "Yifu/Yg2", Gloves: 7),
        [10107] = new("Yifu/Yh1", "Yifu/Yh2", Gloves: 8),
        [10108] = new("Yifu/Yl1", "Yifu/Yl2", Gloves: 12),
        [10109] = new("Yifu/Yu1", "Yifu/Yu2", Gloves: 21),
        [10110] = new("Yifu/Yb1", "Yifu/Yb2"),
        [10111] = new("Yifu/Yt1", "Yifu/Yt2"),
        [10112] = new("Yifu/Ys1", "Yifu/Ys2", Gloves: 19),
        [10113] = new("Yifu/Yi1", "Yifu/Yi2", Gloves: 9),
        [10114] = new("Yifu/Yj1", "Yifu/Yj2", Gloves: 10),
        [10116] = new("Yifu/Yk1", "Yifu/Yk2", Gloves: 11),
        [10117] = new("Yifu/Yr1", "Yifu/Yr2"),
        [10118] = new("Yifu/Ym1", "Yifu/Ym2", Gloves: 13),
        [10119] = new("Yifu/Yv1", "Yifu/Yv2", Gloves: 22),
        [10120] = new("Yifu/Yo1", "Yifu/Yo2", Gloves: 15),
        [10121] = new("Yifu/Yn1", "Yifu/Yn2", Gloves: 14),
        [10122] = new("Yifu/Yp1", "Yifu/Yp2", Gloves: 16),
        [10123] = new("Yifu/Yw1", "Yifu/Yw2", Gloves: 23),
        [20101] = new("Yifu/Yq1", "Yifu/Yq2"),
        [30101] = new("Yifu/30101-scarf", "Yifu/30101"),
        [30102] = new("Yifu/30102-scarf", "Yifu/30102"),
    };

    /// <summary>
    /// A hat drawn in two layers lists its "(2)" picture as the front and its "(1)" picture as the
    /// back, so that the head can sit between them. A hat with one picture hides the back, and row
    /// 0 hides both and covers no hair.
    /// </summary>
    private static readonly Dictionary<int, HatLook> Hats = new()
    {
        [0] = new(hide, hide, AllHair),
        [10201] = new("Tou/T1", hide, AllHair),
        [10202] = new("Tou/T17", hide, AllHair),
        [10203] = new("Tou/T2", hide, AllHair),
        [10204] = new("Tou/T3 (2)", "Tou/T3 (1)", NoHair),
        [10205] = new("Tou/T4 (2)", "Tou/T4 (1)", AllHair),
        [10206] = new("Tou/T5 (2)", "Tou/T5 (1)", NoHair),
        [10207] = new("Tou/T6 (2)", "Tou/T6 (1)", NoHair),
        [10208] = new("Tou/T7 (2)", "Tou/T7 (1)", AllHair),
        [10209] = new("Tou/T20", hide, NoHair),
        [10210] = new("Tou/T14", hide, NoHair),
        [10211] = new("Tou/T16 (2)", "Tou/T16 (1)", AllHair),
        [10212] = new("Tou/T19", hide, NoHair),
        [10213] = new("Tou/T9", hide, NoHair),
        [10214] = new("Tou/T22 (2)", "Tou/T22 (1)", AllHair),
        [10215] = new("Tou/T8", hide, NoHair),
        [10216] = new("Tou/T12 (2)", "Tou/T12 (1)", NoHair),
        [10217] = new("Tou/T21 (2)", "Tou/T21 (1)", AllHair),
        [10218] = new("Tou/T10 (2)", "Tou/T10 (1)", AllHair),
        [10219] = new("Tou/T13", hide, LowerHair),
        [10220] = new("Tou/T11", hide, NoHair),
        [10221] = new("Tou/T18", hide, NoHair),
        [10222] = new("Tou/T15", hide, NoHair),
        [10223] = new("Tou/T25", hide, AllHair),
        [10224] = new("Tou/T24 (2)", "Tou/T24 (1)", NoHair),
        [10225] = new("Tou/T26 (2)", "Tou/T26 (1)", AllHair),
        [10226] = new("Tou/T23", hide, AllHair),
        [30201] = new("Tou/30201", hide, AllHair),
        [30202] = new("Tou/30202", hide, AllHair),
    };

    private sealed record WeaponLook(string Attachment, string EffectSkin);

    private sealed record ArmorLook(string Scarf, string Clothes, int? Gloves = null, bool HasCover = false);

    /// <summary>
    /// CoveredHair is a count from the first slot, not an index: 0 covers none and 4 covers the
    /// first four.
    /// </summary>
    private sealed record HatLook(string Front, string Back, int CoveredHair);
}

namespace Thornkeep.Game;

/// <summary>One species in its habitat, beside its name, grade, attack and HP.</summary>
public sealed class AnimalCard : Row
{
    public const string Unknown = "???";

    private readonly Label nameText = new(style: TextStyle.Heading) { Name = "Name", Wraps = false };
    private readonly Label gradeText = new(style: TextStyle.Number) { Name = "Grade" };

    public AnimalCard(float height = 290)
    {
        Name = "Details";
        Add(Scenery = new Showcase(Showcase.Glade, height - 40).Sized(height + 70, height));
        Add(Facts = new Panel { nameText, gradeText, new Row { Attack, Health } }.Justified(Align.Center).Sized(height: height).Growing());
    }

    public Showcase Scenery { get; }

    public Panel Facts { get; }

    public Amount Attack { get; } = new Amount(Icons.Attack).Named("ATK");

    public Amount Health { get; } = new Amount(Icons.Heart).Named("HP");

    /// <summary>The attack as the screens give it: damage a second.</summary>
    public static int DamageRate(int damage, float secondsPerAttack) => Maths.RoundToInt(damage / secondsPerAttack);

    /// <param name="unit">Null for none.</param>
    /// <param name="isTamed">An animal that has never been tamed is only a silhouette.</param>
    public void Show(UnitData? unit, bool isTamed = true)
    {
        Scenery.Show(unit, isTamed ? null : MyValue.GrayColor);
        (nameText.Key, gradeText.Key, gradeText.Color) = (unit?.name ?? "None", "None", gradeText.Style.Color);
        Attack.Value = unit is null ? 0 : DamageRate(unit.AttackDamage, unit.AttackSpeed);
        Health.Value = unit?.BaseHP ?? 0;
        if (unit is null)
            return;
        Scenery.ShowHabitatOf(unit.UniqueID);
        BookSlot.WriteGrade(gradeText, unit.UnitGrade);
    }

    /// <summary>Keeps the name and the numbers a secret.</summary>
    public void Conceal() => nameText.Text = Attack.Text = Health.Text = Unknown;

    public void ConcealGrade() => (gradeText.Text, gradeText.Color) = (Unknown, gradeText.Style.Color);
}

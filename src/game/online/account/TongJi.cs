namespace Thornkeep.Game;

/// <summary>The statistics hook that buttons and milestones call. No statistics service is attached, so nothing is sent.</summary>
public sealed class TongJi : Component
{
    /// <summary>The type of an event that names a quest.</summary>
    public const int Task = 1;

    /// <summary>The type of every other event.</summary>
    public const int Plain = 2;

    public static TongJi? instance => Statics.Get<TongJi>();

    protected override void OnEnable()
    {
        Statics.Set(this);
        Scene.KeepAcrossLoads(Owner);
    }

    public void Statistics_event(string event_id, int type = Plain) => GameSever.instance?.Tongji(event_id, type);

    public void Statistics_pay() { }

    public void Statistics_gift() { }

    public void Statistics_use(string item, int amount, double price) { }

    public void SendEvent(string text) { }

    public void SendPay(int goodid, double price) { }

    public void Send(string user_id) { }

    public void Finish() { }
}

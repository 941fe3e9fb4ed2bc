namespace Quillan;

/// <summary>One promotion session: the install id, then the access data, and on a fresh install the referrer.</summary>
public sealed class SessionLifeCycle(CrossPromotion crossPromotion) : LifeCycle<SessionLifeCycle.Status>
{
    private readonly UUIDLoader uuidLoader = new();
    private readonly AccessDataLoader accessDataLoader = new();
    private bool isGotUUID;
    private bool isGotReferrer;

    public enum Status { INIT, UUID_SUCCESS, UUID_FAIL, ACCESS_SUCCESS, ACCESS_FAIL }

    public static SessionLifeCycle? instance => Statics.Get<SessionLifeCycle>();

    public AndroidReferrerRequester referrerRequester { get; } = new();

    public static void initializeCrossPromotionSession()
    {
        if (instance is { } session) session.initalizeSessionLifeCycle();
        else Logger.error("SessionLifeCycle Null Reference");
    }

    public void onGetReferrer()
    {
        isGotReferrer = true;
        trySendReferrer();
    }

    public void onSendReferrer() => referrerRequester.request();

    protected override void OnAttach()
    {
        Owner.Add(uuidLoader);
        Owner.Add(accessDataLoader);
        Owner.Add(referrerRequester).onMessageReceive += onGetReferrer;
    }

    protected override void Start() => Statics.Set(this);

    private void initalizeSessionLifeCycle()
    {
        if (!Config.didCrossPromotionIDSet()) return;

        state = Status.INIT;
        if (UUIDLoader.hasUUID()) onSendAccess();
        else uuidLoader.request(onReceiveUUID);
    }

    private void onReceiveUUID(bool isSuccess)
    {
        state = isSuccess ? Status.UUID_SUCCESS : Status.UUID_FAIL;
        if (!isSuccess) return;

        isGotUUID = true;
        onSendAccess();
        trySendReferrer();
    }

    private void onSendAccess() => accessDataLoader.request(onReceiveAccess);

    private void onReceiveAccess(bool isSuccess)
    {
        state = isSuccess ? Status.ACCESS_SUCCESS : Status.ACCESS_FAIL;
        crossPromotion.onPromotionDataLoad(isSuccess);
    }

    private void trySendReferrer()
    {
        if (isGotUUID && isGotReferrer) onSendReferrer();
    }
}

namespace Quillan;

/// <summary>Counts the promotion's pictures as they load, and reports once: all in, or one failed.</summary>
public sealed class TextureLifeCycle(Action<bool> onAllTextureLoad) : LifeCycle<TextureLifeCycle.Status>
{
    private int restJob;
    private bool invokeFailAction;

    public enum Status { INIT, LOAD, LOAD_ALL }

    public static bool isAllJobDone(int restJob) => restJob == 0;

    /// <summary>Tells the views to fetch their pictures. An image promotion shows only its first; none at all is a failure.</summary>
    public void load()
    {
        var promotion = PromotionData.crossPromotionData;
        restJob = promotion.type == PromotionType.SLIDE ? promotion.resourceUrl.Length : Math.Min(1, promotion.resourceUrl.Length);
        invokeFailAction = false;
        if (restJob == 0) onEachTextureLoad(false);
        else state = Status.LOAD;
    }

    public void onEachTextureLoad(bool isSuccess)
    {
        if (invokeFailAction) return;

        if (!isSuccess)
        {
            invokeFailAction = true;
            onAllTextureLoad(false);
        }
        else if (isAllJobDone(--restJob))
        {
            state = Status.LOAD_ALL;
            onAllTextureLoad(true);
        }
    }
}

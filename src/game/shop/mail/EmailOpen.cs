/*
 * Shows one mail and ties closing it to the claim. Init waits for the server to mark the mail
 * read, then fills the window. Hide closes a plain mail at once, but takes one with an attachment
 * through EmailGet, OnClaimed and the mailbox's Delete, ending in Close. While that chain runs,
 * isClaiming blocks further calls of Hide.
 */
namespace Thornkeep.Game;

/// <summary>An open mail. Closing it claims its attachment, after which the mail is deleted.</summary>
public sealed class EmailOpen : UIScale
{
    private const int Gift = 1, RankingPrize = 2, ArenaPrize = 3;

    private readonly EmailPanel mailbox;
    private readonly Label titleText = Label.Literal("", TextStyle.Heading), content_text = Label.Literal("");
    private readonly RewardRow rewardContents = new(slotSize: 140);
    private readonly Button closeButton;
    private Email.EmailSlot? email;
    private bool isClaiming;

    public EmailOpen(EmailPanel mailbox)
    {
        this.mailbox = mailbox;
        Content = new Window("Mail")
        {
            titleText,
            new Divider(),
            new ScrollView { content_text.Margins(16) }.Sized(height: 340),
            rewardContents,
            (closeButton = new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(400)),
        }.Sized(880);
    }

    /// <summary>Opens a mail, once the server has marked it read.</summary>
    public void Init(Email.EmailSlot mail) => Server.EmailRead(mail.id, code =>
    {
        // The scene may have gone while the request was under way, and then there is no window to
        // fill.
        if (code != ReplyCode.Success || Owner.IsDestroyed)
            return;

        var texts = LocalizingDataManager.Instance;
        (email, mail.read) = (mail, MailType.Done);
        (titleText.Text, content_text.Text) = (texts.GetText(mail.title), texts.GetText(mail.content));
        rewardContents.Show(Currencies(mail));
        rewardContents.SetActive(mail.type == MailType.Currency);
        closeButton.Caption.Key = mail.type == MailType.Plain ? "OK" : "Claim";
        mailbox.CheckEmail();
        Show();
    });

    public override void Hide()
    {
        if (isClaiming || !isShow)
            return;

        if (email is not { type: MailType.Currency or MailType.Goods } mail)
        {
            base.Hide();
            return;
        }

        // Set before the request, so a second press cannot claim twice; only Close resets it.
        isClaiming = true;

        // Its attachment was taken earlier, when only the deletion failed.
        if (mail.receive == MailType.Done)
            mailbox.Delete(mail, Close);
        else
            Server.EmailGet(mail.id, code => OnClaimed(mail, code));
    }

    private static RewardBundle Currencies(Email.EmailSlot mail) =>
        new(mail.reward.gold, mail.reward.diamonds, mail.reward.material_purple, mail.reward.material_green, mail.reward.material_yellow);

    private static (int? Gold, int? Diamonds) Reasons(Email.EmailSlot mail) => mail.reward_type switch
    {
        Gift => (GoldReason.MailGift, DiamondReason.MailGift),
        RankingPrize => (GoldReason.MailPrize, DiamondReason.MailPrize),
        ArenaPrize => (null, DiamondReason.MailArenaPrize),
        _ => (null, null),
    };

    private void OnClaimed(Email.EmailSlot mail, int code)
    {
        if (code != ReplyCode.Success)
        {
            Log.Info("领取失败");
            // The receive mark stays as it was, so the mail remains listed and can be claimed
            // again by reopening it.
            Close();
            return;
        }

        // Recorded before the deletion is tried: if that fails, the next closing sees Done and
        // only retries the deletion instead of paying out again.
        mail.receive = MailType.Done;
        if (mail.type == MailType.Currency)
            Currencies(mail).Grant(Reasons(mail).Gold, Reasons(mail).Diamonds);
        else if (mail.reward.goods_id > 0)
            PayManager.instance.GetGoods(mail.reward.goods_id);

        mailbox.Delete(mail, Close);
    }

    private void Close()
    {
        isClaiming = false;
        // The base method, because this class's own Hide would start the claim anew.
        base.Hide();
    }
}

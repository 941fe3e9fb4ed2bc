/*
 * Lists the player's mail in a fixed set of rows and carries out deletions for itself and for the
 * reading window. Show asks the server first and opens in the callback; List then hands the mails
 * to the rows by position, and a clicked row passes its mail to the shared EmailOpen.
 * Server.emailSlots is the common state: Delete removes entries from it and CheckEmail redraws the
 * rows from it, so the list must be changed before the redraw.
 */
namespace Thornkeep.Game;

/// <summary>The mailbox. It opens once the game server has answered.</summary>
public sealed class EmailPanel : UIScale
{
    /// <summary>
    /// Mail beyond the thirtieth gets no row until earlier mail is gone, though AllDeleteOnClick
    /// still goes through the whole list.
    /// </summary>
    private const int Capacity = 30;

    private readonly EmailSlots[] emailSlots;
    private readonly Widget noemail;
    private bool isDeleting;

    public EmailPanel()
    {
        // Made before the rows, because each of them is given this one window.
        ReadingWindow = new EmailOpen(this);
        emailSlots = [.. Enumerable.Range(0, Capacity).Select(_ => new EmailSlots(ReadingWindow).Hidden())];
        noemail = new Column { new Image(Icons.Mail, 200) { Alpha = 0.5f }, new Label("No mail today.", TextStyle.Small) }
            .Anchored(Anchor.Center);
        Content = new Window("Mail", Hide)
        {
            new Widget { new ScrollView { emailSlots }.Anchored(Anchor.Fill), noemail }.Sized(height: 900),
            new Button("Delete read mail", AllDeleteOnClick) { Tone = Tone.Refuse },
        };
    }

    public EmailOpen ReadingWindow { get; }

    public override void Show()
    {
        TongJi.instance?.Statistics_event("email_btn");
        Server.SendEmail(code =>
        {
            // Failure still opens the mailbox, with an empty list; any other code is only logged
            // and opens nothing.
            if (code is not (ReplyCode.Success or ReplyCode.Failure))
            {
                Log.Info($"登录错误返回：{Server.errorMsg}");
            }
            else if (!Owner.IsDestroyed)
            {
                // Without an answer, nothing of an earlier list could be opened.
                List(code == ReplyCode.Success ? Server.emailSlots : []);
                base.Show();
            }
        });
    }

    public override void Hide()
    {
        ActivityTanchu.instance?.ChangeMailNotice();
        base.Hide();
    }

    /// <summary>Deletes the plain mails that have been read.</summary>
    public void AllDeleteOnClick()
    {
        // A second press during a run would start an overlapping chain of deletions.
        if (isDeleting || Server.emailSlots.Count == 0)
            return;

        TongJi.instance?.Statistics_event("allaDelete_btn");
        // The queue copies the matching mails up front, as Delete removes entries from
        // Server.emailSlots while the chain is still running.
        DeleteInTurn(new(Server.emailSlots.Where(mail => mail is { type: MailType.Plain, read: MailType.Done })));
    }

    /// <summary>Lists the client's mail.</summary>
    public void CheckEmail() => List(Server.emailSlots);

    /// <summary>Deletes a mail on the server and from the list; <paramref name="then"/> runs whether or not that succeeds.</summary>
    public void Delete(Email.EmailSlot mail, Action then) => Server.EmailDelete(mail.id, code =>
    {
        if (code == ReplyCode.Success)
            Server.emailSlots.RemoveAll(listed => listed.id == mail.id);
        else
            Log.Info("删除失败");

        CheckEmail();
        then();
    });

    private void List(List<Email.EmailSlot> mails)
    {
        noemail.SetActive(mails.Count == 0);
        // With 3 mails, rows 0 to 2 are filled and rows 3 to 29 get null, which hides them.
        foreach (var (index, row) in emailSlots.Index())
            row.Init(mails.ElementAtOrDefault(index));
    }

    // The server's client keeps one callback for each kind of request, so deletions must not overlap.
    private void DeleteInTurn(Queue<Email.EmailSlot> mails)
    {
        // Each answer starts the next deletion. With 2 mails this method runs three times, and the
        // last call finds the queue empty and clears isDeleting. A failed deletion is logged and
        // passed over, so the rest still get their turn.
        isDeleting = mails.Count > 0;
        if (isDeleting)
            Delete(mails.Dequeue(), () => DeleteInTurn(mails));
    }
}

/// <summary>The values of a mail's fields.</summary>
public static class MailType
{
    public const int Plain = 1, Currency = 2, Goods = 3;

    /// <summary>Of <c>read</c> and <c>receive</c>, once that has happened.</summary>
    public const int Done = 2;
}

/// <summary>One row of the mailbox.</summary>
public sealed class EmailSlots : Button
{
    private readonly EmailOpen emailOpenPanel;
    private readonly Image envelope = new(Icons.Mail, 104);
    private readonly Label title_text = new() { TextAlign = Align.Start, Wraps = false };
    private readonly Label date_text = new(style: TextStyle.Small) { TextAlign = Align.Start };
    private readonly Label noreadObj = new("Unread", TextStyle.SmallNumber) { Color = Theme.Gold };
    private readonly Label alreadyObj = new("Read", TextStyle.Small);
    private Email.EmailSlot? email;

    public EmailSlots(EmailOpen emailOpenPanel)
    {
        (this.emailOpenPanel, Tone) = (emailOpenPanel, Tone.Bare);
        (Frame, Padding, Anchor) = (Frames.Card, new Insets(24, 20, 24, 26), Anchor.FillWidth);
        Add(new Row { envelope, new Column(2) { title_text, date_text }.Growing(), noreadObj, alreadyObj });
        Clicked += OpenOnClick;
    }

    public void OpenOnClick()
    {
        TongJi.instance?.Statistics_event("email_open");
        if (email is not null)
            emailOpenPanel.Init(email);
    }

    /// <param name="emailSlot">Null hides the row.</param>
    public void Init(Email.EmailSlot? emailSlot)
    {
        // Rows are reused, so the mail is replaced on every listing; the null check below must
        // precede any reading of its fields.
        SetActive((email = emailSlot) is not null);
        if (email is null)
            return;

        (title_text.Text, date_text.Text) = (LocalizingDataManager.Instance.GetText(email.title), email.add_time);
        envelope.Picture = email.type == MailType.Plain ? Icons.Mail : Icons.Gift;
        if (email.read == MailType.Done)
            AlreadRead();
        else
            ShowMarks(isRead: false);
    }

    public void AlreadRead() => ShowMarks(isRead: true);

    private void ShowMarks(bool isRead)
    {
        // Sets both marks each time, since the row may have shown a mail in the other state
        // before.
        envelope.Alpha = isRead ? 0.55f : 1;
        noreadObj.SetActive(!isRead);
        alreadyObj.SetActive(isRead);
    }
}

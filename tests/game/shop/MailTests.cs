/*
 * Tests the mailbox at home and the announcements on the title screen. Letters come from the test
 * server, which can be switched off or told to give a certain answer, so refused and half-finished
 * claims can be played through. Claiming a letter pays its attachment and removes the letter,
 * while plain letters go only through the bulk delete once read.
 */
namespace Thornkeep.Tests;

public class MailTests
{
    [Fact]
    public void AttachmentsAreClaimedOnceAndOnlyReadLettersAreDeleted()
    {
        // The bulk delete is pressed while the letters are still unread, so it must leave them for
        // the claims that follow.
        using var game = Shopping.AtHome().Press("MenuButtons/Mail", "Delete read mail");
        Assert.Equal(new(1000, 10, 5, 5, 5), game.Gain(() => game.Press("EmailSlots[1]", "EmailOpen/OK")));
        // The first claim removed its letter and the next one moved up, so the same path now opens
        // another letter.
        Assert.Equal(new(0, 100), game.Gain(() => game.Press("EmailSlots[1]", "EmailOpen/OK")));
        Assert.Equal(["1000 0"], game.Reports("Gold"));

        var next = game.ReturnAfter(days: 0).Press("MenuButtons/Mail");
        Assert.False(next.IsShown("EmailSlots[1]"));
        // The remaining letter has nothing to claim. Opening it makes it read, and only then does
        // the bulk delete take it.
        next.Press("EmailSlots", "EmailOpen/OK", "Delete read mail", "EmailPanel/Close");
        Assert.False(next.IsShown("MenuButtons/Mail/NoticeDot"));
    }

    [Fact]
    public void ARefusedClaimClosesTheMailAndLeavesIt()
    {
        using var game = Shopping.AtHome().Press("MenuButtons/Mail", "EmailSlots[1]");
        // The server goes down after the letter is open, so it is the claim itself that fails:
        // nothing is paid and both letters stay.
        game.Server.IsDown = true;
        Assert.Equal(new(), game.Gain(() => game.Press("EmailOpen/OK")));
        Assert.False(game.IsShown("EmailOpen"));
        Assert.True(game.IsShown("EmailSlots[2]"));
    }

    [Fact]
    public void AMailWhoseDeletionFailedGoesWithoutPayingAgain()
    {
        using var game = Shopping.AtHome().Press("MenuButtons/Mail");
        // The claim succeeds and pays, but the letter stays because its deletion is answered with
        // an error.
        game.Server.Answer("/Api/Mail/Delete", "", status: 500);
        Assert.Equal(1000, game.Gain(() => game.Press("EmailSlots[1]", "EmailOpen/OK")).Gold);

        game.Server.Intercept = null;
        // With the server answering again, the second claim only removes the letter that was
        // already paid out.
        Assert.Equal(new(), game.Gain(() => game.Press("EmailSlots[1]", "EmailOpen/OK")));
        Assert.False(game.IsShown("EmailSlots[2]"));
    }

    [Fact]
    public void WithoutTheServerTheMailboxOpensEmpty()
    {
        using var game = Shopping.AtHome();
        // Set before the mailbox is opened, so the list itself cannot be fetched and the empty
        // text must appear.
        game.Server.IsDown = true;
        Assert.Contains("No mail today.", game.Press("MenuButtons/Mail").VisibleTexts("EmailPanel"));
        Assert.False(game.IsShown("EmailSlots"));
    }

    [Fact]
    public void TheBulkDeleteRemovesEveryReadLetter()
    {
        using var game = Shopping.AtHome();
        // The doubled dollar signs keep single braces as plain JSON, and only double braces insert
        // a value.
        var letters = Enumerable.Range(1, 3).Select(id => $$"""{"id":{{id}},"title":"Mail","type":1,"read":2}""");
        game.Server.Answer("/Api/Mail/Index", $$"""{"code":1,"data":[{{string.Join(',', letters)}}]}""");
        game.Press("MenuButtons/Mail", "Delete read mail");
        Assert.False(game.IsShown("EmailSlots"));
        // Distinct queries are counted, since deleting one letter three times would otherwise pass
        // as well.
        Assert.Equal(3, game.Server.QueriesTo("/Api/Mail/Delete").Distinct().Count());
    }

    [Fact]
    public void TheAnnouncementsGreetTheTitleAndCanBeOpenedAgain()
    {
        // Launched on a newcomer's device and stopped at the title, because the announcements open
        // there by themselves.
        using var game = TestGame.Launch(new TestDevice(new() { IsNewcomer = true })).AwaitTitle().Settle();
        Assert.Contains("Welcome to Thornkeep", game.VisibleTexts("GongGaoPanel"));
        Assert.True(game.Press("GongGaoPanel/Close").CanTap("TitleUI/Start"));
        Assert.True(game.Press("TitleUI/Announcements").IsShown("GongGaoPanel"));
    }
}

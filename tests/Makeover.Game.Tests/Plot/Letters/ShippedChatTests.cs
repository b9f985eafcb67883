/*
 * Walks the shipped chat tables as graphs and then plays each walk found in the real chat panel.
 * Walks collects the reply sequences that lead from the start line to an end, checking the shape
 * of the table on the way. The test then sends those replies one by one and expects the end
 * exactly after the last of them. Saved progress is wiped before each walk, since the chat would
 * otherwise resume where the previous one stopped.
 */
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Letters;

/// <summary>Every shipped chat, played to each of its ends in the real chat screen: no dead end, no missing line or text.</summary>
public class ShippedChatTests
{
    // Every sequence of replies from the start to an end of a chat table.
    static List<string[]> Walks(IReadOnlyDictionary<string, CommuList> lines)
    {
        var walks = new List<string[]>();
        void From(string contact, List<string> replies)
        {
            var next = ChatGraph.Next(lines[contact]);
            // The contact's line itself ends the chat, so the replies sent so far are a complete
            // walk.
            if (next.Contains(ChatGraph.End)) { walks.Add([.. replies]); return; }
            Assert.True(next.Count is 2 or 3, $"\"{contact}\" offers {next.Count} replies.");
            foreach (var reply in next)
            {
                var answer = ChatGraph.Next(lines[reply])[0];
                // A new list for each branch, so that sibling replies do not see each other's
                // steps.
                List<string> walk = [.. replies, reply];
                if (answer == ChatGraph.End) walks.Add([.. walk]);
                else
                {
                    Assert.Contains(answer, ChatGraph.ContactKeys);
                    // An answer already given earlier in this walk would mean a loop, and the
                    // recursion might never come to an end.
                    Assert.DoesNotContain(answer, replies.Select(r => ChatGraph.Next(lines[r])[0]));
                    From(answer, walk);
                }
            }
        }
        From(ChatGraph.Start, []);
        return walks;
    }

    [Fact]
    public void Every_chat_of_every_level_plays_to_each_of_its_ends()
    {
        using var w = PlotScreenSteps.Boot();
        var contacts = DressUp_GameDataMgr.Instance.Dic_DefaultCommun.Values.ToList();
        // Pins both the number of contacts and their order: levels 1 to 8, without gaps.
        Assert.Equal(Enumerable.Range(1, 8), contacts.Select(c => c.passId));
        foreach (var contact in contacts)
        {
            var lines = new Dictionary<string, CommuList>();
            DressUp_TableManager.Instance.LoadCommuList(Makeover.Game.Plot.Letters.PersonalDiaLogPanel.TablePath(contact.passId), lines);
            Assert.Empty(ChatGraph.Problems(lines));
            var walks = Walks(lines);
            Assert.True(lines.Keys.Count(ChatGraph.IsReply) >= 6, $"level {contact.passId} has fewer than six exchanges.");
            w.MarkLetter(contact.passId);
            foreach (var walk in walks)
            {
                // The three progress keys are stored per level, with the level number appended.
                foreach (var key in new[] { ChatProgress.PathKey, ChatProgress.CurrentNpcKey, ChatProgress.EndKey })
                    w.Prefs.Delete(key + contact.passId);
                var chat = w.OpenChat(contact.passId);
                foreach (var reply in walk)
                {
                    // Checked before each reply, so a chat that ends too early is reported with
                    // the reply it could not take.
                    Assert.False(chat.EndShown, $"level {contact.passId}: the chat ended before {reply}.");
                    w.Reply(reply);
                }
                Assert.True(chat.EndShown, $"level {contact.passId}: {string.Join(" ", walk)} does not end the chat.");
                Assert.True(w.Progress(contact.passId).IsChatEnd);
                // Skips the opening message and the photo, then reads the text of whichever part
                // of the bubble is active: end marker, contact or player.
                Assert.All(chat.bubbles.Skip(2), b => Assert.NotEqual("", b.end.ActiveSelf ? b.endText.Value : b.npc.ActiveSelf ? b.npcText.Value : b.playerText.Value));
                w.Panels.Close(nameof(PersonalDiaLogPanel));
                w.Step(2);
            }
        }
        Assert.Equal("", w.ErrorsSinceStartUp());
    }
}

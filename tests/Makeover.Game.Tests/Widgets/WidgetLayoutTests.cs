/*
 * Checks that JSON layouts can carry the game's own widgets and that the shipped layouts contain
 * the nodes the code looks up. Inline layouts go through LayoutLoader.BuildFromJson, shipped ones
 * through the host's Instantiate, and the tests read the resulting components back. Mistakes in a
 * layout surface in the game's log and not as exceptions, so log contents are part of several
 * checks. The last test covers the registration that makes the widget type names known to a host.
 */
using Makeover.Engine.Layouts;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Widgets;
using Makeover.Game.Tests.Tools;
using CommonTool = Makeover.Game.Core.Tools.CommonTool;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Widgets;

public sealed class WidgetLayoutTests
{
    [Fact]
    public void Layouts_carry_the_game_widgets_with_their_settings()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>
        {
            ["Anim/a10.svg"] = BootedGame.Svg(),
            ["Anim/a2.svg"] = BootedGame.Svg(),
            ["Anim/a1.svg"] = BootedGame.Svg(),
        });

        // ButtonArray sits on the root and names children declared further down, so its paths can
        // only be resolved once the children exist. Paths start at the component's own node:
        // "Menu/Music" goes down from the panel, and "../Bg" climbs from Anim to its sibling.
        var root = LayoutLoader.BuildFromJson(game.Host, """
            { "name": "Panel",
              "components": [ { "type": "ButtonArray", "btnArray": "Menu/Music, Menu/Sound" } ],
              "children": [
                { "name": "Menu", "children": [
                  { "name": "Music", "components": [ { "type": "Image" }, { "type": "Button" } ] },
                  { "name": "Sound", "components": [ { "type": "Image" }, { "type": "Button" } ] } ] },
                { "name": "Bg" },
                { "name": "Anim", "components": [ { "type": "Image" },
                  { "type": "SpriteAnimation", "frameFolder": "Anim", "framerate": 12, "isLoop": false, "BGTR": "../Bg" } ] },
                { "name": "Hand", "components": [ { "type": "Image" },
                  { "type": "ButtonSpriteAnimation", "frames": "Anim/a2, Anim/a1", "ignoreTimeScale": false } ] },
                { "name": "Title", "components": [ { "type": "Text", "text": "Hi" }, { "type": "TextSpacing", "spacing": 4 } ] },
                { "name": "Steam", "components": [ { "type": "ProgressSlider", "spaItenID": "itemID4" },
                                                  { "type": "ChangeAllParticlesToUIParticle" } ] } ] }
            """, game.Env);

        var buttons = root.GetComponent<ButtonArray>()!.btnArray;
        Assert.Equal(["Music", "Sound"], buttons.Select(b => b.Node.Name));
        var anim = root.Require<SpriteAnimation>("Anim");
        // Frames taken from a folder are ordered by the number in their name. Plain text order
        // would put a10 before a2 and play the animation out of sequence.
        Assert.Equal(["a1", "a2", "a10"], anim.frames.Select(f => f.Name));
        Assert.Equal((12, false), (anim.framerate, anim.isLoop));
        Assert.Same(root.Require("Bg"), anim.BGTR);
        // The layout does not mention animImage, so the animation has to find the Image on its own
        // node.
        Assert.Same(root.Require<Image>("Anim"), anim.animImage);
        var hand = root.Require<ButtonSpriteAnimation>("Hand");
        // A written list keeps the order given, even where it runs against the numbers.
        Assert.Equal(["a2", "a1"], hand.frames.Select(f => f.Name));
        Assert.False(hand.ignoreTimeScale);
        Assert.Equal(4, root.Require<TextSpacing>("Title").Spacing);
        Assert.Equal(SPAItemID.itemID4, root.Require<ProgressSlider>("Steam").spaItenID);
        // An unknown property name is only logged, so a misspelt setting would otherwise pass
        // unnoticed with its default value.
        Assert.DoesNotContain(game.Log.Lines, l => l.Message.Contains("has no property"));
    }

    [Fact]
    public void A_button_list_naming_a_missing_button_is_logged_and_skips_it()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());

        // The last argument names the source of the layout, which lets the error say where the bad
        // path stands.
        var root = LayoutLoader.BuildFromJson(game.Host, """
            { "name": "P", "components": [ { "type": "ButtonArray", "btnArray": "Nope, Ok" } ],
              "children": [ { "name": "Ok", "components": [ { "type": "Button" } ] } ] }
            """, game.Env, "P.json");

        // The unresolved entry leaves no null behind: the list closes up and Ok takes the first
        // place, so indexes into btnArray can shift.
        Assert.Equal(["Ok"], root.GetComponent<ButtonArray>()!.btnArray.Select(b => b.Node.Name));
        Assert.Contains(game.Errors, e => e.Contains("P.json") && e.Contains("\"Nope\""));
    }

    [Fact]
    public void The_shipped_toast_star_and_finger_layouts_have_what_the_code_looks_up()
    {
        using var game = BootedGame.NotStarted();

        var tip = game.Host.Instantiate(ToolBox.TipLayout, game.Env);
        Assert.NotNull(tip.Require<Text>("Text"));
        // An image that is not a raycast target lets presses through, so a toast lying over a
        // button does not block it.
        Assert.False(tip.GetComponent<Image>()!.RaycastTarget);

        var star = game.Host.Instantiate(ConstCenter.Effect_Star, game.Env);
        Assert.NotNull(star.GetComponent<StarTwinkle>());
        // 130 frames are about 2.17 s, just beyond the two seconds a star is shown, so its images
        // must have faded out by then.
        game.Step(130);
        Assert.All(star.GetComponentsInChildren<Image>(), i => Assert.Equal(0, i.Alpha, 0.01f));

        var fingers = game.Host.Instantiate(GameDataManager.FingerLayout, game.Env);
        // Placed under the finger layer made just before, so both layouts are also tried together.
        var finger = game.Host.Instantiate(CommonTool.FingerLayout, fingers);
        Assert.False(finger.GetComponent<Image>()!.RaycastTarget);

        // Looking up an absent sprite yields one flagged IsMissing, so the flag has to be tested;
        // getting a result proves nothing.
        Assert.All(new[] { "Prefabs/Tip/Art/tip_bg", "MakeUp/Prefabs/Effects/Art/star", "MakeUp/Prefabs/Effects/Art/glow",
            "PlotDressUp/Prefabs/Finger/Art/finger" }, p => Assert.False(game.Host.Sprites.Get(p).IsMissing, p));
        // Covers everything logged since boot, so a mere warning from any of these layouts fails
        // the test.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != Makeover.Engine.Core.LogLevel.Info);
    }

    [Fact]
    public void Only_a_host_prepared_as_the_game_world_knows_the_game_widgets()
    {
        using var bare = new Makeover.Engine.HeadlessHost();
        // The bare host is examined before a game exists, which shows that the engine alone does
        // not bring the widget along.
        Assert.False(bare.Host.LayoutComponents.IsRegistered(nameof(StarTwinkle)));

        using var game = BootedGame.NotStarted();
        Assert.All(new[] { nameof(StarTwinkle), nameof(ButtonArray), nameof(SpriteAnimation), "Role", "MakeUpItem", "MainPanelComponent" },
            t => Assert.True(game.Host.LayoutComponents.IsRegistered(t), t));
        // Asked again after the second host has registered its widgets. Registrations kept in
        // shared static state would pass the first check and fail here.
        Assert.False(bare.Host.LayoutComponents.IsRegistered(nameof(StarTwinkle)), "one game's registrations never reach another");
    }
}

/*
 * Takes a look from the makeup studio to the photo studio through the camera button and checks
 * that the ad banner is hidden before the capture. BannerAds replaces the real ads and notes, at
 * the moment of hiding, whether a captured sprite exists yet.
 */
using Makeover.Engine;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Services;
using Makeover.Game.Tests.Makeup;

namespace Makeover.Game.Tests.Album;

/// <summary>A finished look in the makeup studio becomes a photo in the photo studio.</summary>
public sealed class FinishedLookTests
{
    // Records whether the banner was hidden before the look was captured.
    sealed class BannerAds : IAds
    {
        public readonly List<bool> HiddenBeforeCapture = new();
        public void InitAds() { }
        public bool PlayStimulateAds(Action? onReward, string scenario) => false;
        public void PlayInsertAds(Action? onClose, bool flag, string scenario) { }
        public void ShowBanner(int position) { }
        /// <summary>
        /// The captured look lands in _Sprite, so a null here means that the banner went first.
        /// </summary>
        public void HideBanner() => HiddenBeforeCapture.Add(GameDataManager.Instance._Sprite == null);
        public void JumpToPrivacyPolicyView() { }
        public void JumpToUserAgreementView() { }
    }

    [Fact]
    public void The_camera_opens_the_photo_studio_on_the_look_taken_without_the_ad_banner()
    {
        using var game = StudioSteps.Boot();
        var ads = new BannerAds();
        var controller = new AdsController(game.Host);
        game.Host.SetService(controller);
        controller.Init(ads);
        // A sprite left from earlier would make the banner check read false, so the field is
        // cleared before the click.
        GameDataManager.Instance._Sprite = null;
        var studio = game.Panel;

        game.Click(StudioSteps.PanelPath + "/UI/Top/ScreenShootbtn");
        game.StepUntil(() => !studio.Capturing, 3, "the screenshot");
        game.Step(2);

        // FirstOrDefault gives false on an empty list, so a banner that is never hidden fails here
        // too.
        Assert.True(ads.HiddenBeforeCapture.FirstOrDefault(), "the banner goes before the capture");
        var photo = PanelController.Instance.Get<ScreenShootPanel>();
        Assert.NotNull(photo);
        Assert.Equal(PhotoOrigins.Makeup, photo.OpenPanel);
        Assert.Same(GameDataManager.Instance._Sprite, photo.HeadImg!.Sprite);
        Assert.Null(PanelController.Instance.Get<Makeover.Game.Makeup.MainPanel>());
    }
}

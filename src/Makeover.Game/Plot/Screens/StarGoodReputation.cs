using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Plot.Screens;

/// <summary>One star of the rating prompt: a tap fills the stars up to it and gives the rating.</summary>
public sealed class StarGoodReputation
{
    /// <summary>The empty and the full star in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string EmptyStar = "CommentStarBG", FullStar = "CommentStar";

    public readonly Image starImage;
    readonly IReadOnlyList<Button> _stars;
    readonly int _index;
    readonly PlotGoodReputationPanel _prompt;

    public StarGoodReputation(PlotGoodReputationPanel prompt, Button button, IReadOnlyList<Button> stars, int index)
    {
        ArgumentNullException.ThrowIfNull(button);
        _prompt = prompt ?? throw new ArgumentNullException(nameof(prompt));
        _stars = stars ?? throw new ArgumentNullException(nameof(stars));
        _index = index;
        starImage = button.Node.RequireComponent<Image>();
        starImage.Sprite = Sprite(EmptyStar);
        Util.RegisterBtnOnClick(button, OnStarClicked);
    }

    /// <summary>Fills stars 1 to this one, locks them all and hands the rating to the prompt.</summary>
    public void OnStarClicked()
    {
        if (_prompt.HasRated) return;
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        for (var i = 0; i < _stars.Count; i++)
        {
            var image = _stars[i].Node.RequireComponent<Image>();
            if (i < _index) image.Sprite = Sprite(FullStar);
            image.RaycastTarget = false;
            _stars[i].Interactable = false;
        }
        _prompt.Rate(_index);
    }

    static Makeover.Engine.Graphics.Sprite? Sprite(string name) =>
        DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, name);
}

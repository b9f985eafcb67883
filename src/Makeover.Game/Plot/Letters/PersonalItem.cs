using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Letters;

/// <summary>One letter of the list: the contact's head, name and the start of the opening message, and a red dot until it is read.</summary>
public sealed class PersonalItem
{
    /// <summary>The read mark of a level's letter: this + the level.</summary>
    public const string ReadKey = "Dot";

    public readonly Node transform;
    public readonly DefaultCommun record;
    public readonly Node redDot;

    public PersonalItem(Node row, DefaultCommun record)
    {
        transform = row ?? throw new ArgumentNullException(nameof(row));
        this.record = record ?? throw new ArgumentNullException(nameof(record));
        row.Require<Image>("HeadIconBg/Icon").Sprite =
            DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_ContentHead, record.photoId ?? "");
        redDot = row.Require("RedDot");
        redDot.SetActive(!IsRead(record.passId));
        row.Require<Text>("Text").Value = LetterPreview.Cut(Text(row, record.firstDialog));
        row.Require<Text>("Name").Value = Text(row, record.name);
        Util.RegisterBtnOnClick(row.RequireComponent<Button>(), OnClicked);
    }

    /// <summary>Whether the letter of <paramref name="level"/> has been opened.</summary>
    public static bool IsRead(int level) => PrefsData.Instance.GetBool(ReadKey + level.ToString(System.Globalization.CultureInfo.InvariantCulture), false);

    /// <summary>Opens the contact's chat above the list; the first opening marks the letter read and counts it off.</summary>
    public void OnClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        var data = DressUp_GameDataMgr.Instance;
        if (!IsRead(record.passId)) data._GameData.PersonalLetterCount--;
        PrefsData.Instance.SetBool(ReadKey + record.passId.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        redDot.SetActive(false);
        data.defaultCommun = record;
        DressUp_PanelController.Instance.Open<PersonalDiaLogPanel>(PersonalLetterPanel.Instance?.OpenPanel ?? PersonalLetterPanel.HubPhotoTabOrigin);
    }

    static string Text(Node row, int id)
    {
        try { return TextManager.Instance.GetText(id); }
        catch (KeyNotFoundException e)
        {
            row.RequireHost().Log.Error(e.Message);
            return "";
        }
    }
}

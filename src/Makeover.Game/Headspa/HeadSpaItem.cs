/*
 * Builds one step of the head spa inside a slot node, all of it driven from the constructor. The
 * slot first offers itself to HeadSpaDataManager, and only an accepted slot goes on to SetUpStep,
 * which dresses the icon and shadow from the step table and then picks the tool by step type.
 * Attach puts the tool component on an image, while Spawn places scene objects under the panel's
 * or the girl's layer. Objects that tools need later go into lists on HeadSpaDataManager, where
 * the tools read them. HeadSpaPanel and its role must exist before a slot is created, or those
 * objects are left out.
 */
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Headspa;

/// <summary>
/// One slot of the tool bar: registers its step, shows the step's icon and shadow, adds the step's tool
/// and makes the scene objects the step works on (flies, split hairs, decoration images, water, smear,
/// the lamp's pictures).
/// </summary>
public sealed class HeadSpaItem
{
    /// <summary>
    /// Positions and rotations pair up by index, so both arrays must keep the same length: fly 1
    /// sits at (77, 642) turned by -33.
    /// </summary>
    public static readonly Vector2[] FlyPositions = [new(-126, 645), new(77, 642), new(241, 577)];
    public static readonly float[] FlyRotations = [186, -33, 90];
    public static readonly Vector2[] HairPositions = [new(-292, 410), new(-297, -44), new(196, -173)];
    public static readonly float[] HairRotations = [-10, 47, 225];

    public readonly Node transform;
    public readonly HeadSpaStepType _headSpaStepType;
    public readonly int _headSpaContentType;
    Image? _icon, _shadow;
    /// <summary>
    /// Set only for the scissors and the brush, whose tool is a separate node under the icon; for
    /// the other steps the icon itself is the tool.
    /// </summary>
    public Node? toolImage;
    public readonly bool IsLast;
    /// <summary>
    /// Zero-based place in the combination; the tool lets index 0 move at once and otherwise checks
    /// the step at _index - 1.
    /// </summary>
    public readonly int _index;
    /// <summary>
    /// Stays empty except for the magnifier and the scissors, where it refers to the shared static
    /// array itself, so writing an element would change it for every slot.
    /// </summary>
    public Vector2[] spawnPositions = [];
    public float[] spawnRotations = [];

    /// <summary>The tool on this slot, once set up.</summary>
    public HeadSpaItemCon? Tool { get; private set; }

    /// <summary>False when the combination named this step before and this slot was refused.</summary>
    public bool Registered { get; }

    public HeadSpaItem(Node transform, int stepType, int page, int index, bool last)
    {
        this.transform = transform ?? throw new ArgumentNullException(nameof(transform));
        _headSpaStepType = (HeadSpaStepType)stepType;
        _headSpaContentType = page;
        _index = index;
        IsLast = last;
        // Registration hands out this slot, so it comes after the fields are filled; a refused
        // slot gets no sprites, tool or scene objects.
        Registered = HeadSpaDataManager.Instance.RegisterStep(this);
        if (Registered) SetUpStep();
    }

    /// <summary>
    /// A successful lookup is kept; a failed one is tried again on the next read.
    /// </summary>
    public Image? Icon => _icon ??= transform.Find("Icon")?.GetComponent<Image>();

    public Image? Shadow => _shadow ??= transform.Find("Shadow")?.GetComponent<Image>();

    static ILoader? Loader => LoaderManager.Instance.loader;

    /// <summary>
    /// Looks up the step's picture name by its number; without a row it logs an error and returns
    /// null, and the sprite getters then return null without asking the loader.
    /// </summary>
    string? PicItem(GameHost host)
    {
        if (HeadSpaDataManager.Instance.Dic_deploy_headSPA.TryGetValue((int)_headSpaStepType, out var row)) return row.picItem;
        host.Log.Error($"The head spa step table has no row for step {(int)_headSpaStepType}.");
        return null;
    }

    public Sprite? GetIconSprite(GameHost host) => PicItem(host) is { } name ? Loader?.GetSpriteFromAB(HeadSpaConstValue.HeadSpaItem_AB, name) : null;

    public Sprite? GetShadowSprite(GameHost host) => PicItem(host) is { } name ? Loader?.GetSpriteFromAB(HeadSpaConstValue.HeadSapItemShadow_AB, name) : null;

    public void SetIconPos(float x, float y)
    {
        if (Icon != null) Icon.Node.AnchoredPosition = new Vector2(x, y);
    }

    public void SetIconScale(float scale)
    {
        if (Icon != null) Icon.Node.LocalScale = new Vector2(scale, scale);
    }

    void SetUpStep()
    {
        var host = transform.RequireHost();
        if (Icon is { } icon)
        {
            icon.Sprite = GetIconSprite(host);
            icon.SetNativeSize();
        }
        if (Shadow is { } shadow)
        {
            shadow.Sprite = GetShadowSprite(host);
            shadow.SetNativeSize();
        }
        // The slot stays registered here, but Tool remains null.
        if (Icon == null)
        {
            host.Log.Error($"The head spa slot of step {_headSpaStepType} has no icon; its tool is left out.");
            return;
        }
        var data = HeadSpaDataManager.Instance;
        var panel = HeadSpaPanel.Instance;
        var role = panel?.Role;
        // Either layer may be null when the panel or role is absent; Spawn then logs and skips the
        // object instead of throwing.
        var sceneLayer = panel?.m_HeadSpaPanelComponent?.HeadSpaContent;
        var girlLayer = role?.HeadSpaContent;
        switch (_headSpaStepType)
        {
            case HeadSpaStepType.Magnifier:
                SetIconPos(-38, -11);
                SetIconScale(0.2f);
                Attach<HeadSpaItemFangDaJing>(Icon, false);
                spawnPositions = FlyPositions;
                spawnRotations = FlyRotations;
                // The magnifier measures its distance to the flies in this list, so a fly that
                // fails to spawn is simply not there to be found.
                for (var i = 0; i < FlyPositions.Length; i++)
                    if (Spawn(host, HeadSpaConstValue.Fly, sceneLayer)?.GetComponent<FlyItemCon>() is { } fly)
                    {
                        fly.Oninit(FlyPositions[i], FlyRotations[i], _index);
                        data.List_FlyItemCon.Add(fly);
                    }
                break;
            case HeadSpaStepType.Scissors:
                SetIconPos(8, -11);
                // The spawned scissors are the part that moves, while the icon shows them closed
                // at rest; if they can't be made the slot has no tool, yet the hairs still appear.
                toolImage = Spawn(host, HeadSpaConstValue.JianDao, Icon.Node);
                if (toolImage?.GetComponent<Image>() is { } scissors) Attach<HeadSpaItemJianDao>(scissors, false);
                spawnPositions = HairPositions;
                spawnRotations = HairRotations;
                for (var i = 0; i < HairPositions.Length; i++)
                    if (Spawn(host, HeadSpaConstValue.HairLine, sceneLayer)?.GetComponent<HairLineItemCon>() is { } hair)
                    {
                        hair.Oninit(HairPositions[i], HairRotations[i], _index);
                        data.List_HairLineItemCon.Add(hair);
                    }
                break;
            case HeadSpaStepType.Shampoo:
                SetIconPos(16, -11);
                Attach<HeadSpaItemXiFaShui>(Icon, false);
                if (Spawn(host, HeadSpaConstValue.Splider, girlLayer) is { } spider) _ = new Spider(spider, SpliderType.spider);
                break;
            case HeadSpaStepType.Headnozzle:
                SetIconPos(-30, -14);
                SetIconScale(0.45f);
                Attach<HeadSpaItemChongShui>(Icon, false);
                if (Spawn(host, HeadSpaConstValue.Splider, girlLayer) is { } washSpider) _ = new Spider(washSpider, SpliderType.xifa_spider);
                break;
            case HeadSpaStepType.Dryer:
                SetIconPos(-54, -14);
                SetIconScale(0.5f);
                Attach<HeadSpaItemChuiFengJi>(Icon, false);
                break;
            case HeadSpaStepType.Hairmask:
                SetIconPos(11, -11);
                SetIconScale(0.7f);
                toolImage = Spawn(host, HeadSpaConstValue.ShuaZi, Icon.Node);
                if (toolImage != null)
                {
                    // The brush is a child of the icon, so the scales multiply: 0.7 times 0.8
                    // shows it at 0.56 of its own size.
                    toolImage.LocalScale = new Vector2(0.8f, 0.8f);
                    if (toolImage.GetComponent<Image>() is { } brush) Attach<HeadSpaItemDIYFaMo>(brush, true);
                }
                // The dryer fades the entries of this list as it dries, and the brush paints the
                // first entry of the smear list below.
                if (Spawn(host, HeadSpaConstValue.XiTou_Water, girlLayer) is { } wet) data.List_XiTouwater.Add(new XiTou_Water(wet));
                if (Spawn(host, HeadSpaConstValue.HairMaskTuMo, girlLayer) is { } smear) data.List_HairMaskTuMo.Add(new HairMaskTuMo(smear));
                break;
            case HeadSpaStepType.Lamp:
                SetIconPos(22, -5);
                SetIconScale(0.5f);
                Attach<HeadSpaItemJuYouJi>(Icon, false);
                // The front picture is spawned and the back one belongs to the panel; when both
                // exist, front is added before back.
                if (Spawn(host, HeadSpaConstValue.Juyouji_Forward, girlLayer)?.GetComponent<Image>() is { } front) data.List_JuYouJi.Add(front);
                if (panel?.m_HeadSpaPanelComponent?.juyouji_back is { } back) data.List_JuYouJi.Add(back);
                break;
            default:
                host.Log.Error($"The head spa has no tool for step {(int)_headSpaStepType}.");
                break;
        }
    }

    /// <summary>
    /// The flag reaches OnInit as keepShadow, so true leaves the slot's shadow showing while the
    /// tool is held, as the brush needs. Tool is set only after OnInit returns.
    /// </summary>
    void Attach<T>(Image image, bool hideShadow) where T : HeadSpaItemCon, new()
    {
        var tool = image.Node.AddComponent<T>();
        tool.OnInit(image, this, hideShadow, _index, IsLast);
        Tool = tool;
    }

    /// <summary>
    /// Tries the loader's layout first and falls back to the host; callers must accept null, which
    /// also results when there is no parent.
    /// </summary>
    static Node? Spawn(GameHost host, string path, Node? parent)
    {
        if (parent == null)
        {
            host.Log.Error($"The head spa has nowhere to put '{path}'; it is left out.");
            return null;
        }
        if (Loader?.LoadLayout(path) is { } layout) return layout.Instantiate(parent);
        return host.TryInstantiate(path, parent);
    }
}

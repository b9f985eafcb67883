using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// A development aid for checking the makeup art on the skeletal heroine: placed on a button, each click
/// puts the next makeup item of the makeup table on the dress-up figure, and the button goes once every
/// item was shown. No game screen creates it.
/// </summary>
public sealed class MakeuUpTstSpine : Component
{
    // Items that dress no face slot of their own in the plot.
    static readonly int[] Skipped = [4, 5, 8, 9, 10];

    readonly List<int> _ids = new();
    int _index;

    /// <summary>The makeup item shown last.</summary>
    public int ShownID { get; private set; } = 128;

    /// <summary>The makeup items it steps through, in table order.</summary>
    public IReadOnlyList<int> Ids => _ids;

    protected override void Start()
    {
        Collect();
        Node.GetComponent<Button>()?.OnClick.AddListener(ShowNext);
    }

    /// <summary>Collects the makeup item IDs of the table again, without the skipped ones.</summary>
    public void Collect()
    {
        _ids.Clear();
        _ids.AddRange(MakeupData.Instance.DressAllItem.Keys);
        foreach (var id in Skipped) _ids.Remove(id);
    }

    /// <summary>Puts the next item on; after the last one the button hides.</summary>
    public void ShowNext()
    {
        if (_index < _ids.Count)
        {
            ShownID = _ids[_index++];
            SpineTool.Instance.TestmakeuP(ShownID);
        }
        if (_index >= _ids.Count) Node.SetActive(false);
    }
}

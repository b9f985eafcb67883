using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Plot.Screens;

// The three photos in three different poses, then the photo choice.
public sealed partial class PlotDressUpComplete
{
    /// <summary>True from the shoot tap until the photo choice opens.</summary>
    public bool Shooting { get; private set; }

    public void OnShootClicked()
    {
        if (Shooting) return;
        Click();
        Shooting = true;
        StartRoutine(TakeThreePhotos());
    }

    /// <summary>Draws a pose not used yet and takes it from the pool.</summary>
    public int PickPose()
    {
        var index = NextIndex(ID.Count);
        var pose = ID[index];
        ID.RemoveAt(index);
        return pose;
    }

    IEnumerator<Wait?> TakeThreePhotos()
    {
        screenShootPanel?.SetActive(false);
        var data = GameDataManager.Instance;
        var host = Node.RequireHost();
        for (var shot = 1; shot <= 3; shot++)
        {
            var pose = Poses[PickPose()];
            PosesTaken.Add(pose);
            var posing = SpineTool.Instance.PlayRandomAni(pose, null);
            while (posing.MoveNext()) yield return posing.Current;
            yield return Wait.EndOfFrame;
            if (shot == 1)
            {
                var size = background?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
                data.headImgVec = size / 1.5f;
                data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
            }
            Sprite? photo = null;
            var capture = PlotShutter.Capture(host, s => photo = s);
            while (capture.MoveNext()) yield return capture.Current;
            switch (shot)
            {
                case 1: data.Phote1 = photo; break;
                case 2: data.Phote2 = photo; break;
                default: data.Phote3 = photo; break;
            }
            if (shot < 3) StartRoutine(PlotShutter.Flash(host, 0.5f));
        }
        yield return null;
        var flash = PlotShutter.Flash(host, 0.5f);
        while (flash.MoveNext()) yield return flash.Current;
        OpenPhotoChoice();
    }

    /// <summary>After the last flash: the photo choice shows the three photos and this panel goes.</summary>
    public void OpenPhotoChoice()
    {
        screenShootPanel?.SetActive(true);
        Shooting = false;
        Controller.Open<PlotSelectPhoto>();
        Close();
    }
}

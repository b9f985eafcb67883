using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Tools;

/// <summary>The makeup hint flags per level and the sliding finger hint.</summary>
public sealed class CommonTool : SingleTon<CommonTool>
{
    public void Init() { }
}

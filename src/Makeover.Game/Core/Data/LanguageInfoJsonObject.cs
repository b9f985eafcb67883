namespace Makeover.Game.Core.Data;

/// <summary>
/// One row of the language list: <see cref="JsonBase.ID"/> is the system-language number plus 1 and
/// <see cref="jsonName"/> the file name of that language's text table under "MakeUp/Tables/Languages/".
/// </summary>
[Serializable]
public class LanguageInfoJsonObject : JsonBase
{
    public string? jsonName;
}

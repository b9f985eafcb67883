namespace Dress_Matrix;

/// <summary>One advertised game in the panel of one hosting game.</summary>
public sealed class ItemData
{
    /// <summary>Member name of the hosting game whose panel lists this entry.</summary>
    public string main_Game = "";

    /// <summary>Key of the advertised game: the name of its icon sprite and of its detail layout.</summary>
    public string rotate_Game = "";

    /// <summary>The entry is offered in the store we link to; only such entries are listed.</summary>
    public bool app_Google;

    /// <summary>Key of the entry's store link in the link table.</summary>
    public int id_Google;

    /// <summary>Read with the record; nothing uses it on this platform.</summary>
    public bool app_Ios;

    /// <summary>Read with the record; nothing uses it on this platform.</summary>
    public int id_Appid;

    /// <summary>Text id of the advertised game's description.</summary>
    public int rotate_language;
}

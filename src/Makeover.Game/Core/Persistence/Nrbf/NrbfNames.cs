namespace Makeover.Game.Core.Persistence.Nrbf;

/// <summary>Type and library names as the saves spell them.</summary>
internal static class NrbfNames
{
    /// <summary>
    /// The library every game class belongs to. Readers match game classes by class name and ignore the
    /// library, so this only has to be a well-formed assembly name; this one is what such files usually carry.
    /// </summary>
    public const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The runtime's core library as the serialiser names it, whatever the runtime's real assembly is.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string ListDefinition = "System.Collections.Generic.List`1";
    public const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";
    public const string PairDefinition = "System.Collections.Generic.KeyValuePair`2";
    public const string ComparerDefinition = "System.Collections.Generic.GenericEqualityComparer`1";

    /// <summary>A runtime type named inside a generic argument list ("System.Int32, mscorlib, ...").</summary>
    public static string InCoreLibrary(string fullName) => $"{fullName}, {CoreLibrary}";

    /// <summary>A game class named inside a generic argument list ("DressObject, Assembly-CSharp, ...").</summary>
    public static string InGameLibrary(string className) => $"{className}, {GameLibrary}";

    /// <summary>A constructed generic type: "List`1[[System.Int32, mscorlib, ...]]".</summary>
    public static string Generic(string definition, params string[] qualifiedArguments) =>
        definition + "[" + string.Join(",", qualifiedArguments.Select(a => "[" + a + "]")) + "]";
}

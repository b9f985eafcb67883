using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Persistence;

/// <summary>
/// The runtime's own binary serialiser, the independent implementation our save files are checked
/// against. Tests only: the game never references it.
/// </summary>
internal static class ReferenceSerializer
{
    public const string UnityLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static readonly Assembly GameAssembly = typeof(LocalData).Assembly;

    /// <summary>Every class and enumeration a save file may name.</summary>
    public static readonly Type[] StoredTypes =
    [
        typeof(LocalRoleData), typeof(MakeUpItemPosData), typeof(DressObject), typeof(DressAppear), typeof(DressLabelTap), typeof(BigEquipType),
        typeof(PlotLocalData), typeof(PlotDressObject), typeof(DressUp_LabelTap), typeof(DressUp_MatchTap), typeof(DressUp_Appear), typeof(DressUp_BigEquipType),
        typeof(LocalFingerNailDateItem), typeof(FingerNailData), typeof(CardData), typeof(otherCardData),
        typeof(LocalRoomData), typeof(LocalRoomDataItem), typeof(RoomMoveType),
    ];

    /// <summary>Serialises with the runtime's serialiser; <paramref name="binder"/> may rename classes.</summary>
    public static byte[] Serialize(object graph, SerializationBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>Deserialises a file of ours: plain class names in the game's library resolve to the game's classes.</summary>
    public static object Deserialize(byte[] data)
    {
        using var stream = new MemoryStream(data);
        return new BinaryFormatter { Binder = new PlainNameBinder() }.Deserialize(stream);
    }

    /// <summary>
    /// Makes a trace of the runtime's stream comparable with ours: the runtime names our classes with
    /// their namespace and our real assembly, the saves by plain name in the game's library.
    /// </summary>
    public static string ToSaveNames(string name) =>
        System.Text.RegularExpressions.Regex.Replace(
            name.Replace(GameAssembly.FullName!, UnityLibrary),
            @"Makeover\.Game\.(?:[A-Za-z_][A-Za-z0-9_]*\.)*(?=[A-Za-z_])", "");

    /// <summary>Resolves names as our files write them; also generic lists and maps of game classes.</summary>
    sealed class PlainNameBinder : SerializationBinder
    {
        static readonly Dictionary<string, Type> ByName = StoredTypes.ToDictionary(t => t.Name);

        public override Type BindToType(string assemblyName, string typeName) =>
            Type.GetType($"{typeName}, {assemblyName}", ResolveAssembly, ResolveType, throwOnError: true)!;

        static Assembly ResolveAssembly(AssemblyName name) => name.Name switch
        {
            "Assembly-CSharp" => GameAssembly,
            "mscorlib" => typeof(object).Assembly,
            _ => Assembly.Load(name),
        };

        static Type? ResolveType(Assembly? assembly, string name, bool ignoreCase) =>
            assembly == GameAssembly ? ByName[name] : (assembly ?? typeof(object).Assembly).GetType(name, throwOnError: true, ignoreCase);
    }
}

/// <summary>Writes test-side look-alike classes under the plain names of game classes, to make files the game must refuse.</summary>
internal sealed class RenamingBinder(params (Type Type, string Name)[] names) : SerializationBinder
{
    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        foreach (var (type, name) in names)
        {
            if (type != serializedType) continue;
            assemblyName = ReferenceSerializer.UnityLibrary;
            typeName = name;
            return;
        }
        assemblyName = null;
        typeName = null;
    }

    public override Type? BindToType(string assemblyName, string typeName) => null;
}

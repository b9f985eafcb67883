using Makeover.Game.Core.Data;

namespace Makeover.Game.Handspa;

/// <summary>One nail shape; <see cref="JsonBase.ID"/> is the shape and the name of its sprites.</summary>
[Serializable]
public class NailType : JsonBase;

/*
 * Walks two object graphs side by side by reflection and fails at the first difference. Nulls,
 * plain values, maps and lists are dealt with in that order, and what remains is opened field by
 * field. The path grows by a field name, key or index at each level, so the message says where the
 * graphs part. Visited objects aren't remembered, so the graphs must have no cycles.
 */
using System.Collections;
using System.Reflection;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Compares two record graphs field by field (every instance field, inherited ones too).</summary>
internal static class DeepEquality
{
    public static void AssertEqual(object? expected, object? actual, string path = "record")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }
        var type = expected.GetType();
        Assert.True(type == actual.GetType(), $"{path}: expected a {type.Name}, got a {actual.GetType().Name}");
        if (type.IsPrimitive || type.IsEnum || expected is string)
        {
            Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
            return;
        }
        if (expected is IDictionary expectedMap)
        {
            var actualMap = (IDictionary)actual;
            var expectedKeys = expectedMap.Keys.Cast<object>().ToList();
            // Order counts: keys 1, 2 against 2, 1 fail even with equal values.
            Assert.True(expectedKeys.SequenceEqual(actualMap.Keys.Cast<object>()), $"{path}: keys differ");
            foreach (var key in expectedKeys) AssertEqual(expectedMap[key], actualMap[key], $"{path}[{key}]");
            return;
        }
        // Lists must be caught before the field walk, which would compare their internals, such as
        // spare capacity, as well as their items.
        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(expectedList.Count == actualList.Count, $"{path}: expected {expectedList.Count} items, got {actualList.Count}");
            for (var i = 0; i < expectedList.Count; i++) AssertEqual(expectedList[i], actualList[i], $"{path}[{i}]");
            return;
        }
        // Reflection doesn't return a base type's private fields from the derived type, so each
        // level is asked for its own.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                AssertEqual(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
    }
}

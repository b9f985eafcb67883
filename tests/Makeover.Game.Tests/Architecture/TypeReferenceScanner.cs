/*
 * Lists which types refer to which by reading an assembly's file, without running any of its code.
 * Scan walks the type definitions and gathers the names each one meets in a set, then turns that
 * set into pairs. Names arrive in two ways: as return values of NameOf, and as a side effect of
 * decoding signatures, when NameProvider writes into its Seen set. Seen must therefore point at
 * the current type's set before each decode. Body steps through the instructions and passes each
 * metadata token to Token, which resolves it to type names.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Makeover.Game.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly's metadata and lists, for each of its types, the full names of every type
/// it references: base type and interfaces, fields, method signatures, locals, attributes, generic
/// constraints and every type, field or method token in the method bodies. Nested types (lambdas,
/// iterators, async state machines) count as part of the type they are nested in.
/// </summary>
public static class TypeReferenceScanner
{
    /// <summary>
    /// Maps an opcode's value to the kind of operand that follows it, which gives the operand's
    /// length. Two-byte opcodes are negative as a short: 0xFE01 is stored as -511.
    /// </summary>
    static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value, op => op.OperandType);

    /// <summary>A referencing type's full name (outermost type) and the full name of a type it references.</summary>
    public readonly record struct Reference(string From, string To);

    /// <summary>
    /// The assembly must have been loaded from a file, since its Location is opened for reading.
    /// The order of the result is not defined, so callers sort what they print.
    /// </summary>
    public static IReadOnlyList<Reference> Scan(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var names = new NameProvider(md);
        // A set, because a type and the types nested in it are visited separately but share one
        // outer name and often repeat the same references.
        var result = new HashSet<Reference>();

        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            var from = OuterName(md, handle);
            var seen = new HashSet<string>();
            void Add(string? name) { if (name != null) seen.Add(name); }
            // Points the provider at this type's set before decoding. The decoded value is
            // dropped, as the names were recorded on the way.
            void Sig(Func<NameProvider, object?> decode) { names.Seen = seen; decode(names); }

            // Interfaces have no base type, so the handle can be nil.
            if (!type.BaseType.IsNil) Add(names.NameOf(type.BaseType, seen));
            foreach (var i in type.GetInterfaceImplementations())
                Add(names.NameOf(md.GetInterfaceImplementation(i).Interface, seen));
            Attributes(md, names, type.GetCustomAttributes(), seen);
            Constraints(md, names, type.GetGenericParameters(), seen);

            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                Sig(n => field.DecodeSignature(n, null));
                Attributes(md, names, field.GetCustomAttributes(), seen);
            }
            foreach (var p in type.GetProperties())
            {
                var prop = md.GetPropertyDefinition(p);
                Sig(n => prop.DecodeSignature(n, null));
            }
            foreach (var e in type.GetEvents())
                Add(names.NameOf(md.GetEventDefinition(e).Type, seen));
            foreach (var m in type.GetMethods())
            {
                var method = md.GetMethodDefinition(m);
                Sig(n => method.DecodeSignature(n, null));
                Attributes(md, names, method.GetCustomAttributes(), seen);
                Constraints(md, names, method.GetGenericParameters(), seen);
                // Abstract and extern methods have no instructions to read. Their signature,
                // attributes and constraints are already recorded by this point.
                if (method.RelativeVirtualAddress == 0) continue;
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                if (!body.LocalSignature.IsNil)
                {
                    var locals = md.GetStandaloneSignature(body.LocalSignature);
                    Sig(n => locals.DecodeLocalSignature(n, null));
                }
                foreach (var region in body.ExceptionRegions)
                    if (!region.CatchType.IsNil) Add(names.NameOf(region.CatchType, seen));
                Body(md, names, body.GetILReader(), seen);
            }
            // A type that uses its own members is paired with itself, so a rule between types has
            // to ignore equal ends.
            foreach (var to in seen) result.Add(new Reference(from, to));
        }
        return [.. result];
    }

    /// <summary>
    /// Walks the instructions one by one. Each operand must be skipped at its exact length, or the
    /// bytes after it would be read as opcodes.
    /// </summary>
    static void Body(MetadataReader md, NameProvider names, BlobReader il, HashSet<string> seen)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode. The cast wraps the joined value to the same
            // negative short used as key in the table.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (OperandTypes[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                // A string operand is also a token, but it points to text and names no type, so it
                // is skipped like a number.
                case OperandType.InlineI or OperandType.InlineBrTarget or OperandType.ShortInlineR or OperandType.InlineString: il.Offset += 4; break;
                case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // The count has just been read, and one four-byte offset per target follows:
                    // three targets skip 12 bytes.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineSig:
                    Token(md, names, MetadataTokens.EntityHandle(il.ReadInt32()), seen);
                    break;
                // Stops instead of guessing a length, because a wrong one would spoil the rest of
                // the method.
                default: throw new InvalidOperationException($"opcode {code:X} has an operand this scanner does not know");
            }
        }
    }

    /// <summary>
    /// Resolves one token to the types it involves. It calls itself where a token wraps another, as
    /// a generic method call does.
    /// </summary>
    static void Token(MetadataReader md, NameProvider names, EntityHandle handle, HashSet<string> seen)
    {
        names.Seen = seen;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                seen.Add(names.NameOf(handle, seen));
                break;
            case HandleKind.FieldDefinition:
                seen.Add(names.NameOf(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType(), seen));
                break;
            case HandleKind.MethodDefinition:
                {
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    seen.Add(names.NameOf(method.GetDeclaringType(), seen));
                    // The types of the parameters and the return value count as references of the
                    // caller too, even if it never names them.
                    method.DecodeSignature(names, null);
                    break;
                }
            case HandleKind.MemberReference:
                {
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent is usually a type, possibly a generic instance. A method
                    // definition as parent occurs for calls with variable arguments, and is
                    // resolved as a token of its own.
                    if (member.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification)
                        seen.Add(names.NameOf(member.Parent, seen));
                    else if (member.Parent.Kind == HandleKind.MethodDefinition)
                        Token(md, names, member.Parent, seen);
                    names.Seen = seen;
                    if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(names, null);
                    else member.DecodeFieldSignature(names, null);
                    break;
                }
            case HandleKind.MethodSpecification:
                {
                    var spec = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // Records the generic method first, then its type arguments, so a call with a
                    // type argument counts that type as well.
                    Token(md, names, spec.Method, seen);
                    names.Seen = seen;
                    spec.DecodeSignature(names, null);
                    break;
                }
            case HandleKind.StandaloneSignature:
                // The signature of an indirect call through a function pointer has no declaring
                // type, only parameter and return types.
                md.GetStandaloneSignature((StandaloneSignatureHandle)handle).DecodeMethodSignature(names, null);
                break;
        }
    }

    /// <summary>
    /// Treats an attribute as a call to its constructor, which yields the attribute's type and its
    /// constructor's parameter types. The argument values are not decoded.
    /// </summary>
    static void Attributes(MetadataReader md, NameProvider names, CustomAttributeHandleCollection attributes, HashSet<string> seen)
    {
        foreach (var a in attributes) Token(md, names, md.GetCustomAttribute(a).Constructor, seen);
    }

    static void Constraints(MetadataReader md, NameProvider names, GenericParameterHandleCollection parameters, HashSet<string> seen)
    {
        foreach (var p in parameters)
            foreach (var c in md.GetGenericParameter(p).GetConstraints())
                seen.Add(names.NameOf(md.GetGenericParameterConstraint(c).Type, seen));
    }

    /// <summary>
    /// Climbs to the outermost type before reading the namespace, because nested types carry none
    /// of their own in metadata. The closure and iterator classes of ScannerSample thus all become
    /// ScannerSample.
    /// </summary>
    static string OuterName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        while (type.IsNested) type = md.GetTypeDefinition(type.GetDeclaringType());
        return Join(md.GetString(type.Namespace), md.GetString(type.Name));
    }

    static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

    /// <summary>Decodes signatures to type names and records every name it meets in <see cref="Seen"/>.</summary>
    sealed class NameProvider(MetadataReader md) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// Shared, changeable state: whichever set was assigned last receives the names, so one
        /// provider cannot serve two types at the same time.
        /// </summary>
        public HashSet<string> Seen { get; set; } = [];

        /// <summary>
        /// Returns the type's name and also records the names found inside it. For a list of some
        /// type, the list is returned while both are recorded.
        /// </summary>
        public string NameOf(EntityHandle handle, HashSet<string> seen)
        {
            Seen = seen;
            return handle.Kind switch
            {
                HandleKind.TypeDefinition => GetTypeFromDefinition(md, (TypeDefinitionHandle)handle, 0),
                HandleKind.TypeReference => GetTypeFromReference(md, (TypeReferenceHandle)handle, 0),
                HandleKind.TypeSpecification => GetTypeFromSpecification(md, null, (TypeSpecificationHandle)handle, 0),
                _ => throw new ArgumentException($"not a type: {handle.Kind}"),
            };
        }

        string Record(string name) { Seen.Add(name); return name; }

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => Record(OuterName(reader, handle));

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            // The scope of a nested type's reference is the reference to its enclosing type, so
            // this climbs until the scope is no longer a type. The enumerator of List ends up as
            // List itself.
            var type = reader.GetTypeReference(handle);
            while (type.ResolutionScope.Kind == HandleKind.TypeReference) type = reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            return Record(Join(reader.GetString(type.Namespace), reader.GetString(type.Name)));
        }

        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Nothing is lost by dropping the arguments: each was recorded when it was decoded, before
        /// this call. The array, pointer and by-reference forms below pass on their element's name
        /// for the same reason.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;
        public string GetArrayType(string elementType, ArrayShape shape) => elementType;
        public string GetSZArrayType(string elementType) => elementType;
        public string GetByReferenceType(string elementType) => elementType;
        public string GetPointerType(string elementType) => elementType;
        public string GetPinnedType(string elementType) => elementType;
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
        /// <summary>
        /// This name and the ones below are returned without being recorded. They reach the result
        /// only when a type specification resolves to one, and have no namespace, so no prefix rule
        /// matches them.
        /// </summary>
        public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";
        public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;
        public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
    }
}

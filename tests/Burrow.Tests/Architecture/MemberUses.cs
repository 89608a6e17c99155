/*
 * Indexes which outermost types name which members in the IL of one assembly. Of opens the
 * assembly's file and a Walker visits the methods of each type definition, turns the field, method
 * and ldtoken operands from MetadataWalk.Tokens into "Type::Member" keys, and records them through
 * Add. The Walker is also the signature decoder's type provider, which is how a member of a
 * constructed generic type gets its type's name. The index holds only strings, so UsersOf still
 * answers after the file is closed.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Burrow.Tests.Architecture;

/// <summary>
/// Which of one built assembly's types name a given member in their method bodies, read from its metadata. A member is
/// named as its declaring type's full name (a generic type by its definition, as in <c>Burrow.Game.Singleton`1</c>)
/// and its own name (a property by its getter, <c>get_Container</c>). A user is the outermost type around the method,
/// by its name without namespace, so that lambdas and iterators count for the type that wrote them and moving a type
/// to another namespace changes nothing here.
/// </summary>
internal sealed class MemberUses
{
    /// <summary>
    /// Keyed by member, as in "Burrow.Game.Singleton`1::get_Container", then by user, with one
    /// example method as the value. The key holds no signature, so overloads share an entry.
    /// </summary>
    private readonly Dictionary<string, SortedDictionary<string, string>> _users = new(StringComparer.Ordinal);

    private MemberUses()
    {
    }

    public static MemberUses Of(Assembly assembly)
    {
        var uses = new MemberUses();
        // Needs an assembly loaded from a file, since one loaded from bytes has an empty Location.
        // The metadata reader reads the PE reader's memory, so the walk must finish before these
        // are disposed.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        new Walker(pe.GetMetadataReader(), pe, uses).Walk();
        return uses;
    }

    /// <summary>Each type whose methods name <paramref name="member"/>, with the first method found to do so.</summary>
    public IReadOnlyDictionary<string, string> UsersOf(string member) =>
        _users.TryGetValue(member, out var users) ? users : new SortedDictionary<string, string>(StringComparer.Ordinal);

    private void Add(string member, string user, string method)
    {
        if (!_users.TryGetValue(member, out var users))
        {
            users = new SortedDictionary<string, string>(StringComparer.Ordinal);
            _users[member] = users;
        }

        // Keeps the method already recorded for this user, so the example is the first one in
        // metadata order.
        users.TryAdd(user, method);
    }

    private sealed class Walker(MetadataReader reader, PEReader pe, MemberUses uses) : ISignatureTypeProvider<string, object?>
    {
        public void Walk()
        {
            foreach (var handle in reader.TypeDefinitions)
            {
                var type = reader.GetTypeDefinition(handle);
                var user = OutermostName(handle);
                foreach (var methodHandle in type.GetMethods())
                {
                    var method = reader.GetMethodDefinition(methodHandle);
                    // A zero address means the method has no IL body, as with abstract and extern
                    // methods.
                    if (method.RelativeVirtualAddress != 0)
                    {
                        // The user is the outermost type, but the method text keeps the nested
                        // one: a lambda's method in N.A+<>c counts for A and is shown under
                        // N.A+<>c.
                        ReadBody(pe.GetMethodBody(method.RelativeVirtualAddress), user, $"{TypeName(handle)}.{reader.GetString(method.Name)}");
                    }
                }
            }
        }

        private void ReadBody(MethodBodyBlock body, string user, string method)
        {
            foreach (var (operand, token) in MetadataWalk.Tokens(body))
            {
                // Type and signature operands are passed over because they name no member. An
                // ldtoken operand can be a type too, and MemberName returns null for that.
                if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                    && MemberName(token) is { } member)
                {
                    uses.Add(member, user, method);
                }
            }
        }

        private string? MemberName(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    return $"{TypeName(method.GetDeclaringType())}::{reader.GetString(method.Name)}";
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    return $"{TypeName(field.GetDeclaringType())}::{reader.GetString(field.Name)}";
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent is the type named at the call site, which for an inherited member
                    // may be a derived type and not the one that declares it.
                    return $"{TypeName(member.Parent)}::{reader.GetString(member.Name)}";
                case HandleKind.MethodSpecification:
                    // A call to a generic method such as M<int> wraps the plain method's handle;
                    // unwrapping it puts every instantiation under one key.
                    return MemberName(reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
                default:
                    return null;
            }
        }

        /// <summary>
        /// A constructed generic type is a specification, so its signature is decoded with this
        /// class as provider: Singleton&lt;Foo&gt; comes back as Burrow.Game.Singleton`1. Other
        /// kinds of parent give an empty type name.
        /// </summary>
        private string TypeName(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => TypeName((TypeDefinitionHandle)handle),
            HandleKind.TypeReference => TypeName((TypeReferenceHandle)handle),
            HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null),
            _ => "",
        };

        private string TypeName(TypeDefinitionHandle handle) => MetadataWalk.FullName(reader, handle);

        private string TypeName(TypeReferenceHandle handle)
        {
            var type = reader.GetTypeReference(handle);
            var name = reader.GetString(type.Name);
            // A nested type's reference has its enclosing type as scope and carries no namespace
            // of its own, so the name is built outwards in, as N.A+B. This must match the form of
            // MetadataWalk.FullName, or uses from inside and outside the declaring assembly would
            // get different keys.
            return type.ResolutionScope.Kind == HandleKind.TypeReference ? $"{TypeName((TypeReferenceHandle)type.ResolutionScope)}+{name}"
                : type.Namespace.IsNil ? name : $"{reader.GetString(type.Namespace)}.{name}";
        }

        private string OutermostName(TypeDefinitionHandle handle) => reader.GetString(MetadataWalk.Outermost(reader, handle).Name);

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => TypeName(handle);

        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => TypeName(handle);

        public string GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            TypeName(handle);

        public string GetSZArrayType(string elementType) => elementType + "[]";

        /// <summary>
        /// The rank is dropped, so arrays of two and of three dimensions get the same name.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetPinnedType(string elementType) => elementType;

        /// <summary>
        /// Dropping the arguments is what files Singleton&lt;A&gt; and Singleton&lt;B&gt; under the
        /// one generic definition.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;

        /// <summary>
        /// Type parameters are written by position, !!0 for a method's and !0 for a type's, so
        /// decoding needs no generic context and can be given null.
        /// </summary>
        public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;

        public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}

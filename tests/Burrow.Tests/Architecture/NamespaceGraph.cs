/*
 * Reads a compiled assembly's metadata into a map of which namespace uses which, and answers
 * questions about cycles in it. Of opens the file and runs a Walker, which visits the type
 * definitions, turns each base, signature, constraint, attribute and body token into a flat list
 * of the assembly's own types, and hands those to Add as edges. The Walker keeps the current
 * namespace and site in two fields, so these must be set before anything is noted. Once Of
 * returns, the graph holds only strings and no longer changes, and Cycles, TwoWayPairs and
 * Describe are plain queries over it.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Burrow.Tests.Architecture;

/// <summary>
/// The namespace dependency graph of one built assembly, read from its metadata: a namespace depends on another when
/// one of its types names a type of the other in its base, interfaces, fields, signatures, attributes or method
/// bodies. Only the assembly's own types count; each edge keeps the first reference found, so that a failing check
/// can say where to mend it. Nested and compiler-generated types belong to their outermost type's namespace.
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Source namespace, then target namespace, then the text of the first reference found. Add
    /// keeps two rules here: a target also has an entry of its own, and neither the empty name nor
    /// the source itself is stored as a target.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _edges = new(StringComparer.Ordinal);

    private NamespaceGraph()
    {
    }

    /// <summary>
    /// Includes namespaces that depend on nothing, because Walk registers the namespace of each
    /// type it visits before looking for edges.
    /// </summary>
    public IReadOnlyCollection<string> Namespaces => _edges.Keys;

    /// <summary>
    /// The graph of <paramref name="assembly"/>; the members of the type named <paramref name="exemptDeclaration"/>
    /// (a full name), if any, are left out: their signatures are not its namespace's uses, while every use of them
    /// elsewhere still counts with the types their signatures name.
    /// </summary>
    public static NamespaceGraph Of(Assembly assembly, string? exemptDeclaration = null)
    {
        var graph = new NamespaceGraph();
        // The assembly is read from its file, so it must have been loaded from disk: one loaded
        // from bytes has an empty Location, and opening that throws.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        // The walk must finish before the stream and the PE reader are disposed, since the
        // metadata reader works on their memory.
        new Walker(reader, pe, graph, exemptDeclaration).Walk();
        return graph;
    }

    /// <summary>
    /// A namespace the graph does not know gives an empty sequence rather than an exception.
    /// </summary>
    public IEnumerable<string> DependenciesOf(string space) =>
        _edges.TryGetValue(space, out var targets) ? targets.Keys : [];

    /// <summary>
    /// Only valid for an edge that exists; any other pair throws KeyNotFoundException.
    /// </summary>
    public string Example(string from, string to) => _edges[from][to];

    public IEnumerable<(string From, string To)> Edges()
    {
        foreach (var (from, targets) in _edges)
        {
            foreach (var to in targets.Keys)
            {
                yield return (from, to);
            }
        }
    }

    /// <summary>The strongly connected components of more than one namespace, largest first (Tarjan).</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<IReadOnlyList<string>>();
        // Starting in ordinal order keeps the search's starting points independent of the
        // dictionary's order. Namespaces already reached from an earlier start are passed over.
        foreach (var space in _edges.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(space))
            {
                Connect(space);
            }
        }

        // The sort is stable, so cycles of equal size stay in the order they were found.
        return found.OrderByDescending(c => c.Count).ToList();

        // Visits one namespace depth first. With A -> B, B -> A and B -> C, A gets index 0 and B
        // gets 1; B sees A on the stack, so its low falls to 0. C gets 2, closes alone and is
        // dropped. B returns with low 0 against index 1, and A, whose low equals its index, pops B
        // and itself as one cycle.
        void Connect(string space)
        {
            // The count is read before the new key is inserted, so numbering starts at 0 and has
            // no gaps.
            index[space] = low[space] = index.Count;
            stack.Push(space);
            onStack.Add(space);
            foreach (var next in DependenciesOf(space))
            {
                if (!index.ContainsKey(next))
                {
                    Connect(next);
                    low[space] = Math.Min(low[space], low[next]);
                }
                else if (onStack.Contains(next))
                {
                    // Only a namespace still on the stack can share this component. One already
                    // popped belongs to a finished component, and taking its lower index would
                    // stop this one from closing.
                    low[space] = Math.Min(low[space], index[next]);
                }
            }

            // A low below the index means an earlier namespace is reachable from here, so the
            // members stay on the stack for that one to collect.
            if (low[space] != index[space])
            {
                return;
            }

            var component = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                component.Add(member);
            }
            while (member != space);
            // A component of one is no cycle, as Add never stores an edge from a namespace to
            // itself.
            if (component.Count > 1)
            {
                component.Sort(StringComparer.Ordinal);
                found.Add(component);
            }
        }
    }

    /// <summary>Pairs of namespaces that depend on each other directly.</summary>
    public IReadOnlyList<(string, string)> TwoWayPairs() =>
        Edges().Where(e => string.CompareOrdinal(e.From, e.To) < 0 && _edges.TryGetValue(e.To, out var back) && back.ContainsKey(e.From))
            .ToList();

    /// <summary>Each cycle with every edge inside it and its example reference, for a failure message.</summary>
    public string Describe(IReadOnlyList<string> cycle)
    {
        var members = cycle.ToHashSet(StringComparer.Ordinal);
        var lines = new List<string> { $"cycle of {cycle.Count}: {string.Join(", ", cycle)}" };
        foreach (var from in cycle)
        {
            // Edges leaving the cycle are filtered out, so what is listed is what holds it
            // together. The targets come from the graph itself, which is why the Example lookup
            // below cannot miss.
            foreach (var to in DependenciesOf(from).Where(members.Contains).Order(StringComparer.Ordinal))
            {
                lines.Add($"  {from} -> {to}: {Example(from, to)}");
            }
        }

        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Registers the source even when there is no edge to add; callers rely on this and pass an
    /// empty target just to make the namespace known.
    /// </summary>
    private void Add(string from, string to, string example)
    {
        if (!_edges.TryGetValue(from, out var targets))
        {
            targets = new Dictionary<string, string>(StringComparer.Ordinal);
            _edges[from] = targets;
        }

        // Must come after the source is registered. Types in the global namespace have an empty
        // name, so they can be a source but never a target.
        if (to.Length == 0 || from == to)
        {
            return;
        }

        if (!_edges.ContainsKey(to))
        {
            _edges[to] = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        // TryAdd leaves an existing example alone, so the first reference in walk order is the one
        // reported.
        targets.TryAdd(to, example);
    }

    /// <summary>
    /// As a signature provider it reduces each decoded signature to the list of own types it names.
    /// The generic context is passed as null throughout, because type parameters contribute
    /// nothing.
    /// </summary>
    private sealed class Walker(MetadataReader reader, PEReader pe, NamespaceGraph graph, string? exemptDeclaration)
        : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        private string _from = "";
        /// <summary>
        /// The type or member being read, used as the left half of the example text.
        /// </summary>
        private string _site = "";

        public void Walk()
        {
            // Nested types are listed here as definitions of their own, so no recursion into them
            // is needed.
            foreach (var handle in reader.TypeDefinitions)
            {
                var type = reader.GetTypeDefinition(handle);
                _from = NamespaceOf(handle);
                var typeName = FullName(handle);
                // The compiler's pseudo-type for module-level members; skipping it before the Add
                // below keeps it from registering a namespace.
                if (typeName == "<Module>")
                {
                    continue;
                }

                graph.Add(_from, "", "");
                _site = typeName;
                // An interface has no base type; its nil handle comes back from TypesOf as an
                // empty list.
                Note(TypesOf(type.BaseType));
                foreach (var implemented in type.GetInterfaceImplementations())
                {
                    Note(TypesOf(reader.GetInterfaceImplementation(implemented).Interface));
                }

                NoteAttributes(type.GetCustomAttributes());
                foreach (var parameter in type.GetGenericParameters())
                {
                    NoteConstraints(parameter);
                }

                // Placed after the base, interfaces, attributes and constraints, so those still
                // count for the exempt type. Types nested in it have other full names and are
                // walked in full.
                if (typeName == exemptDeclaration)
                {
                    continue;
                }

                foreach (var fieldHandle in type.GetFields())
                {
                    var field = reader.GetFieldDefinition(fieldHandle);
                    _site = $"{typeName}.{reader.GetString(field.Name)}";
                    Note(field.DecodeSignature(this, null));
                    NoteAttributes(field.GetCustomAttributes());
                }

                // Only attributes are read here: a property's type already counts through the
                // signatures of its accessors, which are among the methods below.
                foreach (var propertyHandle in type.GetProperties())
                {
                    var property = reader.GetPropertyDefinition(propertyHandle);
                    _site = $"{typeName}.{reader.GetString(property.Name)}";
                    NoteAttributes(property.GetCustomAttributes());
                }

                foreach (var methodHandle in type.GetMethods())
                {
                    var method = reader.GetMethodDefinition(methodHandle);
                    _site = $"{typeName}.{reader.GetString(method.Name)}";
                    NoteMethod(method.DecodeSignature(this, null));
                    NoteAttributes(method.GetCustomAttributes());
                    foreach (var parameter in method.GetGenericParameters())
                    {
                        NoteConstraints(parameter);
                    }

                    // Abstract and extern methods have address 0 and no body to read.
                    if (method.RelativeVirtualAddress != 0)
                    {
                        NoteBody(pe.GetMethodBody(method.RelativeVirtualAddress));
                    }
                }
            }
        }

        private void NoteConstraints(GenericParameterHandle handle)
        {
            foreach (var constraint in reader.GetGenericParameter(handle).GetConstraints())
            {
                Note(TypesOf(reader.GetGenericParameterConstraint(constraint).Type));
            }
        }

        private void NoteAttributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var handle in attributes)
            {
                // The constructor stands for the attribute: TypesOf yields its declaring type and
                // the types of its parameters.
                Note(TypesOf(reader.GetCustomAttribute(handle).Constructor));
            }
        }

        private void NoteMethod(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature)
        {
            Note(signature.ReturnType);
            foreach (var parameter in signature.ParameterTypes)
            {
                Note(parameter);
            }
        }

        private void NoteBody(MethodBodyBlock body)
        {
            // A method without locals has a nil signature handle, which cannot be decoded.
            if (!body.LocalSignature.IsNil)
            {
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null))
                {
                    Note(local);
                }
            }

            foreach (var (_, token) in MetadataWalk.Tokens(body))
            {
                Note(TypesOf(token));
            }
        }

        private void Note(ImmutableArray<TypeDefinitionHandle> types)
        {
            // A default array, unlike an empty one, throws when enumerated.
            if (types.IsDefault)
            {
                return;
            }

            foreach (var type in types)
            {
                graph.Add(_from, NamespaceOf(type), $"{_site} uses {FullName(type)}");
            }
        }

        /// <summary>
        /// Resolves a metadata handle to the own types it names, recursing through parents and
        /// instantiations. A member yields its declaring type and the types in its signature, so
        /// reading a field of A whose type is B counts both.
        /// </summary>
        private ImmutableArray<TypeDefinitionHandle> TypesOf(EntityHandle handle)
        {
            if (handle.IsNil)
            {
                return [];
            }

            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return [(TypeDefinitionHandle)handle];
                case HandleKind.TypeSpecification:
                    // For a constructed type such as List<Foo>, with Foo in this assembly, the
                    // result is Foo alone, as List is only a type reference.
                    return reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    return [field.GetDeclaringType(), .. field.DecodeSignature(this, null)];
                case HandleKind.MethodDefinition:
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    return [method.GetDeclaringType(), .. Flatten(method.DecodeSignature(this, null))];
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be an instantiated generic type of this assembly or a type
                    // from elsewhere; in the latter case the signature can still name own types.
                    var parent = TypesOf(member.Parent);
                    return member.GetKind() == MemberReferenceKind.Field
                        ? [.. parent, .. member.DecodeFieldSignature(this, null)]
                        : [.. parent, .. Flatten(member.DecodeMethodSignature(this, null))];
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // Covers both the generic method itself and the type arguments of this call.
                    return [.. TypesOf(instantiation.Method), .. instantiation.DecodeSignature(this, null).SelectMany(t => t)];
                case HandleKind.StandaloneSignature:
                    var signature = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    // Method signatures here belong to indirect calls; those of local variables
                    // are decoded in NoteBody.
                    return signature.GetKind() == StandaloneSignatureKind.Method
                        ? Flatten(signature.DecodeMethodSignature(this, null))
                        : [];
                // Type references land here, and so contribute nothing.
                default:
                    return [];
            }
        }

        private static ImmutableArray<TypeDefinitionHandle> Flatten(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(t => t)];

        /// <summary>
        /// Metadata gives a nested type no namespace of its own, so the outermost type supplies it.
        /// </summary>
        private string NamespaceOf(TypeDefinitionHandle handle) => reader.GetString(MetadataWalk.Outermost(reader, handle).Namespace);

        private string FullName(TypeDefinitionHandle handle) => MetadataWalk.FullName(reader, handle);

        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        /// <summary>
        /// A type reference names a type of another assembly; returning nothing is what keeps the
        /// graph to this one's own types.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            TypesOf(handle);

        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        /// <summary>
        /// Dictionary&lt;Foo, Bar[]&gt; gives Foo and Bar, the array having already been reduced to
        /// its element.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(t => t)];

        /// <summary>
        /// A type parameter names no concrete type; its constraints are noted separately.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) => Flatten(signature);

        /// <summary>
        /// The modifier is dropped and only the type it modifies counts.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
    }
}

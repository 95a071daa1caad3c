/*
 * Builds an index of namespace uses by source file, all of it in the constructor, which passes
 * each type of the module to Read. Read offers each type named by declarations, signatures, locals
 * and instructions to Note, which unwraps it and keeps only those of this module. The file comes
 * from the debug symbols of the method, and falls back to the file of the type. Uses and
 * NamespacesOfFile are complete once the constructor returns, and their file keys are relative
 * paths with forward slashes.
 */
using Mono.Cecil;

namespace Game.Tests.Architecture;

/// <summary>
/// What each source file of an assembly refers to, read from its compiled code and its debug symbols: the
/// namespaces of the assembly's own types that the file's types and method bodies name.
/// </summary>
sealed class TypeReferences
{
    public sealed record Use(string File, string FromNamespace, string ToNamespace, string Example);

    /// <summary>
    /// Holds only uses that cross from one namespace to another, with repeats; a reader that wants
    /// one per file has to filter.
    /// </summary>
    public readonly List<Use> Uses = new();
    public readonly Dictionary<string, HashSet<string>> NamespacesOfFile = new();
    readonly ModuleDefinition module;
    readonly string sourceRoot;

    public TypeReferences(string assemblyPath, string sourceRoot)
    {
        // The closing slash keeps a sibling folder out: "src/Game/" is no prefix of
        // "src/GameTools/X.cs".
        this.sourceRoot = sourceRoot.Replace('\\', '/').TrimEnd('/') + "/";
        // The symbols are required, because the sequence points in them are what ties a method to
        // its source file.
        module = ModuleDefinition.ReadModule(assemblyPath, new ReaderParameters { ReadSymbols = true });
        // GetTypes yields nested types too, so Read does not descend into them itself.
        foreach (var type in module.GetTypes()) Read(type);
    }

    void Read(TypeDefinition type)
    {
        if (type.Name == "<Module>") return;
        // interfaces and enums have no code to place them: their uses go by the type's name
        var outer = type;
        while (outer.DeclaringType != null) outer = outer.DeclaringType;
        // The type's own file comes first, then the file of its outermost type, and last its full
        // name in parentheses, so that a use is never lost for want of a file.
        var typeFile = FileOf(type) ?? FileOf(outer) ?? "(" + type.FullName + ")";
        void Add(TypeReference? to, string? file, string what) => Note(type, to, file ?? typeFile, what);
        Add(type.BaseType, null, "base type");
        foreach (var i in type.Interfaces) Add(i.InterfaceType, null, "interface");
        foreach (var f in type.Fields) Add(f.FieldType, null, "field " + f.Name);
        foreach (var p in type.Properties) Add(p.PropertyType, null, "property " + p.Name);
        foreach (var e in type.Events) Add(e.EventType, null, "event " + e.Name);
        foreach (var m in type.Methods)
        {
            // Methods are placed one by one, because the parts of a partial type can lie in
            // different files.
            var file = MethodFile(m);
            Add(m.ReturnType, file, m.Name);
            foreach (var p in m.Parameters) Add(p.ParameterType, file, m.Name);
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) Add(v.VariableType, file, m.Name);
            foreach (var ins in m.Body.Instructions)
                switch (ins.Operand)
                {
                    // A call names the type that declares the method and, for a generic method,
                    // its type arguments, which appear nowhere else in the instruction:
                    // OpenUIWindow<ArenaFightWindow>() uses ArenaFightWindow.
                    case MethodReference r:
                        Add(r.DeclaringType, file, m.Name);
                        if (r is GenericInstanceMethod g) foreach (var a in g.GenericArguments) Add(a, file, m.Name);
                        break;
                    case FieldReference r: Add(r.DeclaringType, file, m.Name); break;
                    case TypeReference r: Add(r, file, m.Name); break;
                }
        }
    }

    /// <summary>
    /// Takes wrapped types apart until plain ones are left: for List&lt;HeroData[]&gt; it looks at
    /// List, then at the array, then at HeroData. The generic case must stand before
    /// TypeSpecification, its base class, or the type arguments would be lost.
    /// </summary>
    void Note(TypeDefinition from, TypeReference? to, string? file, string what)
    {
        switch (to)
        {
            case null or GenericParameter: return;
            case GenericInstanceType g:
                Note(from, g.ElementType, file, what);
                foreach (var a in g.GenericArguments) Note(from, a, file, what);
                return;
            case TypeSpecification s: Note(from, s.ElementType, file, what); return;
        }
        // Types from other assemblies end here, so both collections grow only from references to
        // the module's own types.
        if (file == null || to.Scope != module && to.Scope.Name != module.Name) return;
        var fromNs = Namespace(from);
        NamespacesOfFile.TryAdd(file, new());
        NamespacesOfFile[file].Add(fromNs);
        var toNs = Namespace(to);
        if (toNs != fromNs) Uses.Add(new Use(file, fromNs, toNs, $"{from.Name}.{what} uses {to.Name}"));
    }

    /// <summary>
    /// Metadata gives a nested type an empty namespace; the outermost type carries the real one.
    /// </summary>
    static string Namespace(TypeReference t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t.Namespace;
    }

    /// <summary>
    /// The first sequence point decides the file. Abstract methods and generated ones without
    /// sequence points give null, and the caller falls back to the type's file.
    /// </summary>
    string? MethodFile(MethodDefinition m) =>
        m.HasBody && m.DebugInformation.HasSequencePoints ? Relative(m.DebugInformation.SequencePoints[0].Document.Url) : null;

    /// <summary>
    /// Searches depth first, so a type with no placed method of its own can still be found through
    /// a nested type, such as the one that holds its lambdas.
    /// </summary>
    string? FileOf(TypeDefinition type)
    {
        foreach (var m in type.Methods)
            if (MethodFile(m) is { } f) return f;
        foreach (var n in type.NestedTypes)
            if (FileOf(n) is { } f) return f;
        return null;
    }

    /// <summary>
    /// Null for a document outside the source root, which makes callers go on looking.
    /// </summary>
    string? Relative(string url)
    {
        url = url.Replace('\\', '/');
        return url.StartsWith(sourceRoot, StringComparison.Ordinal) ? url[sourceRoot.Length..] : null;
    }
}

/*
 * Builds a small assembly in memory from a list of methods and writes it to disk as a profile.
 * Write creates one instance per file, turns the methods into metadata tokens through Method,
 * groups them by assembly, and emits one listing method per group and then the dictionary that
 * points to them. Method relies on Owner, Encode and Reference to spell types, and these share the
 * builder and the caches of references already added. Rows are numbered by the order in which they
 * are added, so the steps in Write cannot be moved freely.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// A profile as the ahead-of-time compiler reads it: a small assembly whose method <c>AssemblyDictionary</c> names, for
/// each assembly, a method whose code is the list of that assembly's profiled methods, each a <c>ldtoken</c> with its
/// weight after it and a <c>pop</c> to end it. Code shared between instantiations over classes is named by the
/// compiler's own stand-in type for any class.
/// </summary>
public sealed class ProfileFile
{
    /// <summary>
    /// Collects the tables and heaps of the one file being written; the handles kept in the other
    /// fields are good only within it.
    /// </summary>
    private readonly MetadataBuilder _metadata = new();
    /// <summary>
    /// Keyed by simple name, so the first version met of an assembly stands for any other of that
    /// name.
    /// </summary>
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblies = [];
    private readonly Dictionary<Type, EntityHandle> _types = [];
    /// <summary>
    /// Null if the runtime has no type of that name; the comparison in Encode then never matches
    /// and types are spelled in the ordinary way.
    /// </summary>
    private readonly Type? _sharedClass = Type.GetType("System.__Canon");
    /// <summary>
    /// Set in Write before the first call to Method, since Encode puts it into signatures.
    /// </summary>
    private EntityHandle _sharedClassHandle;

    private ProfileFile() { }

    /// <summary>Writes the methods, the first run first, and returns how many could be named.</summary>
    public static int Write(string path, IReadOnlyList<MethodBase> methods)
    {
        var file = new ProfileFile();
        var metadata = file._metadata;
        // A fresh module identifier goes into each file, so two runs over the same methods do not
        // give identical bytes.
        metadata.AddModule(
            0,
            metadata.GetOrAddString("profile.mibc"),
            metadata.GetOrAddGuid(Guid.NewGuid()),
            default,
            default
        );
        metadata.AddAssembly(
            metadata.GetOrAddString("profile"),
            new Version(1, 0, 0, 0),
            default,
            default,
            0,
            AssemblyHashAlgorithm.None
        );
        var canon = metadata.AddAssemblyReference(
            metadata.GetOrAddString("System.Private.Canon"),
            new Version(0, 0, 0, 0),
            default,
            default,
            0,
            default
        );
        file._sharedClassHandle = metadata.AddTypeReference(
            canon,
            metadata.GetOrAddString("System"),
            metadata.GetOrAddString("__Canon")
        );

        // Ordinal order keeps the sequence of groups independent of the culture and of which
        // assembly ran first.
        var groups = new SortedDictionary<string, List<(EntityHandle Token, int Weight)>>(StringComparer.Ordinal);
        var written = 0;
        // Methods are listed as they come, with no check for duplicates: one given twice is listed
        // and counted twice.
        foreach (var method in methods)
        {
            EntityHandle token;
            try
            {
                // Only NotSupportedException skips a method; any other exception ends the write,
                // before the file at the path has been touched.
                token = file.Method(method);
            }
            catch (NotSupportedException)
            {
                continue; // a signature that the profile cannot spell, as of a function pointer
            }
            // The declaring type cannot be null here, because Method throws for a method without
            // one.
            var group = method.DeclaringType!.Assembly.GetName().Name!;
            if (!groups.TryGetValue(group, out var list))
                groups[group] = list = [];
            // Weights fall with the order of first use, so that what runs first weighs most.
            list.Add((token, methods.Count - written));
            written++;
        }

        // Holds the code of all the bodies; AddMethodBody appends to it and returns the offset
        // that the method's row needs.
        var code = new BlobBuilder();
        var bodies = new MethodBodyStreamEncoder(code);
        var noArguments = new BlobBuilder();
        // One signature, static with no parameters and returning void, serves the group methods
        // and the dictionary alike.
        new BlobEncoder(noArguments).MethodSignature().Parameters(0, returnType => returnType.Void(), _ => { });
        var signature = metadata.GetOrAddBlob(noArguments);
        var dictionary = new InstructionEncoder(new BlobBuilder());
        // Follows the method table, whose rows count from 1. It stays right only while the group
        // methods are the first and only ones added before the dictionary.
        var row = 1;
        foreach (var (group, tokens) in groups)
        {
            var body = new InstructionEncoder(new BlobBuilder());
            foreach (var (token, weight) in tokens)
            {
                // An entry is the method's token, the label, its weight and a pop, in that order.
                // The body is a list for a reader of the profile and not code to run, so the
                // pushes and pops need not balance.
                body.OpCode(ILOpCode.Ldtoken);
                body.Token(token);
                body.LoadString(metadata.GetOrAddUserString("ExclusiveWeight"));
                body.LoadConstantI4(weight);
                body.OpCode(ILOpCode.Pop);
            }
            body.OpCode(ILOpCode.Ret);
            // The name only tells the methods apart; the dictionary finds a group by its row. With
            // two assemblies, group1 and group2 take rows 1 and 2, and AssemblyDictionary takes
            // row 3.
            file.Global($"group{row}", signature, bodies.AddMethodBody(body, maxStack: 8));
            dictionary.LoadString(metadata.GetOrAddUserString(group));
            dictionary.OpCode(ILOpCode.Ldtoken);
            dictionary.Token(MetadataTokens.MethodDefinitionHandle(row++));
            dictionary.OpCode(ILOpCode.Pop);
        }
        dictionary.OpCode(ILOpCode.Ret);
        // Added after the groups; put first, it would take row 1 and shift the tokens already
        // written into its own code.
        file.Global("AssemblyDictionary", signature, bodies.AddMethodBody(dictionary, maxStack: 8));
        // The file's one type, which holds its global methods. Its method list starts at row 1
        // and, with no type after it, runs to the end of the table; the field list is empty.
        metadata.AddTypeDefinition(
            default,
            default,
            metadata.GetOrAddString("<Module>"),
            default,
            MetadataTokens.FieldDefinitionHandle(1),
            MetadataTokens.MethodDefinitionHandle(1)
        );

        var image = new BlobBuilder();
        new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(metadata), code).Serialize(
            image
        );
        // Opened only once the image is complete, so a failure while building leaves an earlier
        // file at the path as it was.
        using var stream = File.Create(path);
        image.WriteContentTo(stream);
        return written;
    }

    /// <summary>
    /// Adds the next row of the method table; body is an offset into the shared code, not a handle.
    /// The methods have no parameter rows, so the parameter list points to row 1 of an empty table.
    /// </summary>
    private void Global(string name, BlobHandle signature, int body) =>
        _metadata.AddMethodDefinition(
            MethodAttributes.Public | MethodAttributes.Static | MethodAttributes.HideBySig,
            MethodImplAttributes.IL,
            _metadata.GetOrAddString(name),
            signature,
            body,
            MetadataTokens.ParameterHandle(1)
        );

    /// <summary>A reference to the method as run: its definition's signature on its type as instantiated.</summary>
    private EntityHandle Method(MethodBase method)
    {
        var type = method.DeclaringType ?? throw new NotSupportedException();
        // Goes back from the instantiated method to its definition through the token, because a
        // member reference spells the signature with type parameters still open. For List<int>.Add
        // the owner is List<int>, but the parameter is written as the type's parameter 0 and not
        // as int.
        var definition = method.Module.ResolveMethod(method.MetadataToken)!;
        // The signature below is written with the default calling convention, which has no place
        // for variable arguments.
        if (definition.CallingConvention.HasFlag(CallingConventions.VarArgs))
            throw new NotSupportedException();

        var blob = new BlobBuilder();
        var generics = definition.IsGenericMethodDefinition ? definition.GetGenericArguments().Length : 0;
        var parameters = definition.GetParameters();
        // Null for a constructor, which is not a MethodInfo; its return is then written as void.
        var returned = (definition as MethodInfo)?.ReturnParameter;
        new BlobEncoder(blob)
            .MethodSignature(SignatureCallingConvention.Default, generics, !definition.IsStatic)
            .Parameters(
                parameters.Length,
                returnType =>
                {
                    if (returned is null || returned.ParameterType == typeof(void))
                    {
                        // Even void can carry modifiers: the setter of an init property returns
                        // void marked with IsExternalInit, and a reference without that mark would
                        // not match the method.
                        Modifiers(returnType.CustomModifiers(), returned);
                        returnType.Void();
                        return;
                    }
                    Modifiers(returnType.CustomModifiers(), returned);
                    // By-reference is a flag on the return or parameter, so it is taken off here
                    // and only the element type goes to Encode, which refuses by-reference types.
                    var byRef = returned.ParameterType.IsByRef;
                    Encode(
                        returnType.Type(byRef),
                        byRef ? returned.ParameterType.GetElementType()! : returned.ParameterType
                    );
                },
                list =>
                {
                    foreach (var parameter in parameters)
                    {
                        var encoder = list.AddParameter();
                        Modifiers(encoder.CustomModifiers(), parameter);
                        var byRef = parameter.ParameterType.IsByRef;
                        Encode(
                            encoder.Type(byRef),
                            byRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType
                        );
                    }
                }
            );
        EntityHandle reference = _metadata.AddMemberReference(
            Owner(type),
            _metadata.GetOrAddString(method.Name),
            _metadata.GetOrAddBlob(blob)
        );
        // For a generic method the reference names only the definition, and a specification adds
        // the arguments: Enumerable.Count<string> becomes a reference to Count and a specification
        // with string.
        if (!method.IsGenericMethod)
            return reference;

        var arguments = new BlobBuilder();
        var instantiation = new BlobEncoder(arguments).MethodSpecificationSignature(
            method.GetGenericArguments().Length
        );
        foreach (var argument in method.GetGenericArguments())
            Encode(instantiation.AddArgument(), argument);
        return _metadata.AddMethodSpecification(reference, _metadata.GetOrAddBlob(arguments));
    }

    /// <summary>
    /// Writes the modifiers that belong to the signature, such as InAttribute on a ref readonly
    /// return. It has to be called before the type is encoded, as the blob is written front to
    /// back.
    /// </summary>
    private void Modifiers(CustomModifiersEncoder encoder, ParameterInfo? parameter)
    {
        if (parameter is null)
            return;
        foreach (var modifier in parameter.GetRequiredCustomModifiers())
            encoder = encoder.AddModifier(Reference(modifier), isOptional: false);
        foreach (var modifier in parameter.GetOptionalCustomModifiers())
            encoder = encoder.AddModifier(Reference(modifier), isOptional: true);
    }

    /// <summary>The type that owns a member: a reference to it, or to its instantiation.</summary>
    private EntityHandle Owner(Type type)
    {
        // A plain type needs only its reference; an instantiated one has to be spelled out as a
        // signature in a type specification.
        if (!type.IsGenericType)
            return Reference(type);
        var blob = new BlobBuilder();
        Encode(new BlobEncoder(blob).TypeSpecificationSignature(), type);
        return _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(blob));
    }

    /// <summary>
    /// Writes one type into a signature, calling itself for element types and type arguments. The
    /// order of the tests matters, as a type can answer to several of them.
    /// </summary>
    private void Encode(SignatureTypeEncoder encoder, Type type)
    {
        // Tested first, since the type would otherwise pass as an ordinary class and be referenced
        // in the assembly that defines it.
        if (type == _sharedClass)
        {
            encoder.Type(_sharedClassHandle, isValueType: false);
            return;
        }
        // Write catches this and leaves the method out, even when the type lies deep inside
        // another, as in an array of function pointers.
        if (type.IsFunctionPointer || type.IsByRef)
            throw new NotSupportedException();
        if (type.IsGenericParameter)
        {
            // A parameter of the type and one of the method are numbered apart: in a method Map<U>
            // on Box<T>, both T and U have position 0, and the code written tells them apart.
            if (type.DeclaringMethod is null)
                encoder.GenericTypeParameter(type.GenericParameterPosition);
            else
                encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            return;
        }
        if (type.IsPointer)
        {
            Encode(encoder.Pointer(), type.GetElementType()!);
            return;
        }
        // Comes before IsArray, which is true of these arrays too; a one-dimensional array from
        // zero has its own shorter encoding.
        if (type.IsSZArray)
        {
            Encode(encoder.SZArray(), type.GetElementType()!);
            return;
        }
        if (type.IsArray)
        {
            encoder.Array(out var element, out var shape);
            Encode(element, type.GetElementType()!);
            // Gives the rank, no sizes, and a lower bound of 0 for each dimension: int[,] is
            // written as rank 2 with bounds 0 and 0.
            shape.Shape(type.GetArrayRank(), [], ImmutableArray.CreateRange(new int[type.GetArrayRank()]));
            return;
        }
        if (Primitive(type) is { } primitive)
        {
            encoder.PrimitiveType(primitive);
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            var arguments = type.GetGenericArguments();
            var instantiation = encoder.GenericInstantiation(
                Reference(type.GetGenericTypeDefinition()),
                arguments.Length,
                type.IsValueType
            );
            foreach (var argument in arguments)
                Encode(instantiation.AddArgument(), argument);
            return;
        }
        encoder.Type(Reference(type), type.IsValueType);
    }

    /// <summary>
    /// The types that a signature spells as a single code instead of a reference. Enums are not
    /// among them, because an enum is not equal to its underlying type, so they are referenced by
    /// name.
    /// </summary>
    private static PrimitiveTypeCode? Primitive(Type type) =>
        type == typeof(bool) ? PrimitiveTypeCode.Boolean
        : type == typeof(char) ? PrimitiveTypeCode.Char
        : type == typeof(sbyte) ? PrimitiveTypeCode.SByte
        : type == typeof(byte) ? PrimitiveTypeCode.Byte
        : type == typeof(short) ? PrimitiveTypeCode.Int16
        : type == typeof(ushort) ? PrimitiveTypeCode.UInt16
        : type == typeof(int) ? PrimitiveTypeCode.Int32
        : type == typeof(uint) ? PrimitiveTypeCode.UInt32
        : type == typeof(long) ? PrimitiveTypeCode.Int64
        : type == typeof(ulong) ? PrimitiveTypeCode.UInt64
        : type == typeof(float) ? PrimitiveTypeCode.Single
        : type == typeof(double) ? PrimitiveTypeCode.Double
        : type == typeof(nint) ? PrimitiveTypeCode.IntPtr
        : type == typeof(nuint) ? PrimitiveTypeCode.UIntPtr
        : type == typeof(string) ? PrimitiveTypeCode.String
        : type == typeof(object) ? PrimitiveTypeCode.Object
        : type == typeof(TypedReference) ? PrimitiveTypeCode.TypedReference
        : null;

    /// <summary>A reference to a type by its name, in its assembly or in the type that it is nested in.</summary>
    private EntityHandle Reference(Type type)
    {
        if (_types.TryGetValue(type, out var known))
            return known;
        // A nested type is scoped by its declaring type, found by recursion, and has no namespace
        // of its own: Dictionary's Enumerator is named plainly within Dictionary`2.
        EntityHandle scope = type.IsNested ? Reference(type.DeclaringType!) : Assembly(type.Assembly);
        var handle = _metadata.AddTypeReference(
            scope,
            type.IsNested ? default : _metadata.GetOrAddString(type.Namespace ?? ""),
            _metadata.GetOrAddString(type.Name)
        );
        // Kept because AddTypeReference adds a row at each call, even for the same name.
        _types[type] = handle;
        return handle;
    }

    /// <summary>
    /// References the assembly that holds the type at run time, which for core types is the
    /// implementation and not a facade.
    /// </summary>
    private AssemblyReferenceHandle Assembly(Assembly assembly)
    {
        var name = assembly.GetName();
        if (_assemblies.TryGetValue(name.Name!, out var known))
            return known;
        // The short token and not the full key, in keeping with the flags of 0 below; an assembly
        // without a strong name gets an empty handle.
        var token = name.GetPublicKeyToken();
        var handle = _metadata.AddAssemblyReference(
            _metadata.GetOrAddString(name.Name!),
            name.Version ?? new Version(0, 0, 0, 0),
            default,
            token is { Length: > 0 } ? _metadata.GetOrAddBlob(token) : default,
            0,
            default
        );
        _assemblies[name.Name!] = handle;
        return handle;
    }
}

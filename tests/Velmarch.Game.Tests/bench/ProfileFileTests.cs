/*
 * Writes a profile for four chosen methods and reads the resulting assembly back as metadata and
 * IL, without loading it. Read finds the dictionary method, follows its tokens to one list method
 * per assembly and walks each list's instructions, while Names turns the method tokens into text.
 * The walk relies on the exact order of instructions, so each helper has to leave the reader just
 * behind what it consumed. The texts and weights are then compared with a table written out by
 * hand.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Quenbrook.Velmarch.Workbench.Bench;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

/// <summary>
/// The profile names each method as the ahead-of-time compiler looks it up: in its assembly's list, on its type as
/// instantiated, with its instantiation; a name it spells wrong is silently never laid out.
/// </summary>
public sealed class ProfileFileTests
{
    [Fact]
    public void Lists_each_method_under_its_assembly_heavier_the_earlier_it_ran()
    {
        // The runtime's placeholder for reference types in shared generic code is internal, so C#
        // can't name it and it is fetched by its name.
        var shared = Type.GetType("System.__Canon")!;
        // The order is the input under test: the weight falls from 4 for the first method to 1 for
        // the last. List.Add and TryGetValue, first and third, therefore weigh 4 and 2 within the
        // same assembly's list.
        MethodBase[] run =
        [
            typeof(List<int>).GetMethod(nameof(List<int>.Add))!,
            typeof(Enumerable).GetMethod(nameof(Enumerable.Empty))!.MakeGenericMethod(typeof(Guid)),
            typeof(Dictionary<,>).MakeGenericType(shared, typeof(int)).GetMethod("TryGetValue")!,
            typeof(ProfileFileTests).GetMethod(
                nameof(Lists_each_method_under_its_assembly_heavier_the_earlier_it_ran)
            )!,
        ];
        var path = Path.GetTempFileName();
        try
        {
            Assert.Equal(run.Length, ProfileFile.Write(path, run));
            Assert.Equal(
                new Dictionary<string, string[]>
                {
                    ["System.Linq"] = ["System.Linq.Enumerable::Empty<System.Guid> 3"],
                    ["System.Private.CoreLib"] =
                    [
                        "System.Collections.Generic.List`1<Int32>::Add(!0) 4",
                        "System.Collections.Generic.Dictionary`2<System.__Canon,Int32>::TryGetValue(!0,!1&) 2",
                    ],
                    ["Velmarch.Game.Tests"] =
                    [
                        $"{typeof(ProfileFileTests).FullName}::{nameof(Lists_each_method_under_its_assembly_heavier_the_earlier_it_ran)}() 1",
                    ],
                },
                Read(path)
            );
        }
        finally
        {
            // Read has disposed its reader by now, and the file stream with it, so the file is no
            // longer held open.
            File.Delete(path);
        }
    }

    /// <summary>Each assembly's list, each entry its method and weight, as the compiler walks the file.</summary>
    private static Dictionary<string, string[]> Read(string path)
    {
        using var image = new PEReader(File.OpenRead(path));
        var metadata = image.GetMetadataReader();
        var names = new Names(metadata);
        // Single makes the test fail if the method is missing or there are two of that name.
        var dictionary = metadata.MethodDefinitions.Single(method =>
            metadata.StringComparer.Equals(metadata.GetMethodDefinition(method).Name, "AssemblyDictionary")
        );
        var lists = new Dictionary<string, string[]>();
        var code = Code(image, metadata, dictionary);
        // Each group is ldstr with the assembly's name, ldtoken with its list method, then pop.
        // The first other instruction ends the walk, and the length is tested first so that
        // nothing is read past the end.
        while (code.RemainingBytes > 0 && Op(ref code) == ILOpCode.Ldstr)
        {
            var group = metadata.GetUserString(MetadataTokens.UserStringHandle(code.ReadInt32()));
            Assert.Equal(ILOpCode.Ldtoken, Op(ref code));
            // The token names a method defined in this same image, whose body is the list itself.
            var list = Code(image, metadata, (MethodDefinitionHandle)MetadataTokens.EntityHandle(code.ReadInt32()));
            Assert.Equal(ILOpCode.Pop, Op(ref code));
            var entries = new List<string>();
            // An entry is ldtoken with the method, ldstr, the weight and pop. The condition
            // consumes the instruction that ends the list.
            while (Op(ref list) == ILOpCode.Ldtoken)
            {
                var method = names.Method(MetadataTokens.EntityHandle(list.ReadInt32()));
                Assert.Equal(ILOpCode.Ldstr, Op(ref list));
                Assert.Equal(
                    "ExclusiveWeight",
                    metadata.GetUserString(MetadataTokens.UserStringHandle(list.ReadInt32()))
                );
                // IL has several encodings for an integer: a signed byte after ldc.i4.s, four
                // bytes after ldc.i4, or a value within the opcode itself. For the last, ldc.i4.4
                // is 0x1A and ldc.i4.0 is 0x16, which gives 4.
                var weight = Op(ref list) switch
                {
                    ILOpCode.Ldc_i4_s => list.ReadSByte(),
                    ILOpCode.Ldc_i4 => list.ReadInt32(),
                    var op => (int)op - (int)ILOpCode.Ldc_i4_0,
                };
                Assert.Equal(ILOpCode.Pop, Op(ref list));
                entries.Add($"{method} {weight}");
            }
            lists[group] = [.. entries];
        }
        return lists;
    }

    private static BlobReader Code(PEReader image, MetadataReader metadata, MethodDefinitionHandle method) =>
        image.GetMethodBody(metadata.GetMethodDefinition(method).RelativeVirtualAddress).GetILReader();

    /// <summary>
    /// Opcodes of two bytes start with 0xFE: 0xFE followed by 0x01 becomes 0xFE01, ceq. The reader
    /// is a struct and goes by reference, since a copy would advance without the caller's.
    /// </summary>
    private static ILOpCode Op(ref BlobReader code)
    {
        int op = code.ReadByte();
        return (ILOpCode)(op == 0xFE ? 0xFE00 | code.ReadByte() : op);
    }

    /// <summary>
    /// Spells types as text while the metadata library decodes signatures. No generic context is
    /// passed, so type parameters keep their positions, such as !0, instead of being replaced by
    /// arguments.
    /// </summary>
    private sealed class Names(MetadataReader metadata) : ISignatureTypeProvider<string, object?>
    {
        public string Method(EntityHandle handle)
        {
            if (handle.Kind == HandleKind.MethodSpecification)
            {
                // A generic method's instantiation wraps a reference to the open method. Its text
                // carries the type arguments in place of a parameter list, as in
                // Empty<System.Guid>.
                var instantiated = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                var arguments = instantiated.DecodeSignature(this, null);
                var generic = metadata.GetMemberReference((MemberReferenceHandle)instantiated.Method);
                return $"{Owner(generic.Parent)}::{metadata.GetString(generic.Name)}<{string.Join(",", arguments)}>";
            }
            var reference = metadata.GetMemberReference((MemberReferenceHandle)handle);
            // The signature is that of the open definition, so Add on a list of int reads Add(!0),
            // while the int appears in the owner's name.
            var signature = reference.DecodeMethodSignature(this, null);
            return $"{Owner(reference.Parent)}::{metadata.GetString(reference.Name)}"
                + $"({string.Join(",", signature.ParameterTypes)})";
        }

        /// <summary>
        /// An instantiated type comes as a specification with a signature to decode, and a plain
        /// one as a reference. Any other kind of parent fails at the cast.
        /// </summary>
        private string Owner(EntityHandle handle) =>
            handle.Kind == HandleKind.TypeSpecification
                ? metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null)
                : GetTypeFromReference(metadata, (TypeReferenceHandle)handle, 0);

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte kind)
        {
            var type = reader.GetTypeReference(handle);
            // A nested type's scope is the reference to its enclosing type, so the name is built
            // from the outside in: Inner within N.Outer gives N.Outer+Inner.
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{GetTypeFromReference(reader, (TypeReferenceHandle)type.ResolutionScope, kind)}+{reader.GetString(type.Name)}"
                : $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
        }

        /// <summary>
        /// The generic name keeps its arity mark from the metadata, hence List`1&lt;Int32&gt;.
        /// </summary>
        public string GetGenericInstantiation(string generic, ImmutableArray<string> arguments) =>
            $"{generic}<{string.Join(",", arguments)}>";

        /// <summary>
        /// Gives the bare code, Int32 and not System.Int32, which the expected texts rely on.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode code) => code.ToString();

        /// <summary>
        /// Parameters by out and ref both end up here, so TryGetValue's second one reads !1&amp;.
        /// </summary>
        public string GetByReferenceType(string element) => element + "&";

        public string GetGenericTypeParameter(object? context, int index) => $"!{index}";

        /// <summary>
        /// Two marks set a method's own type parameter apart from one of its type, which has a
        /// single mark.
        /// </summary>
        public string GetGenericMethodParameter(object? context, int index) => $"!!{index}";

        public string GetSZArrayType(string element) => element + "[]";

        /// <summary>
        /// One comma fewer than the rank: two dimensions give [,].
        /// </summary>
        public string GetArrayType(string element, ArrayShape shape) => $"{element}[{new string(',', shape.Rank - 1)}]";

        public string GetPointerType(string element) => element + "*";

        /// <summary>
        /// Custom modifiers are dropped, so signatures that differ in them alone read the same.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodified, bool isRequired) => unmodified;

        public string GetPinnedType(string element) => element;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method";

        /// <summary>
        /// Leaves out the namespace, unlike the name built from a reference.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte kind) =>
            reader.GetString(reader.GetTypeDefinition(handle).Name);

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte kind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);
    }
}

/*
 * Guards the layering of the projects by inspecting their compiled assemblies instead of running
 * them. One test looks at which assemblies each project references. The others list the outside
 * members that a module's code names, through MembersUsedBy, and let IsProcessWide judge which of
 * them reach state shared by the whole process. The backend must name none of those; the game is
 * put through the same check to show that it does find them.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend;

namespace Tolvaran.Tests;

/// <summary>Desktop -> Backend -> Game -> Host, and never back; and the backend takes from the game only what is plain.</summary>
public sealed class BoundaryTests
{
    /// <summary>
    /// Includes private fields, since hidden static state is shared just as much as public state.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly HostAssembly = typeof(Clock).Assembly;
    private static readonly Assembly GameAssembly = typeof(Catalog).Assembly;

    /// <summary>
    /// The first name is the project and the rest are fragments that no referenced assembly name
    /// may contain. For the host, "Tolvaran" rules out all the sibling projects at once.
    /// </summary>
    [Theory]
    [InlineData("Tolvaran.Host", "Tolvaran", "SDL", "AspNetCore", "Sqlite")]
    [InlineData("Tolvaran.Game", "Tolvaran.Backend", "Tolvaran.Desktop", "SDL", "AspNetCore", "Sqlite")]
    [InlineData("Tolvaran.Backend", "Tolvaran.Desktop", "SDL")]
    public void A_project_knows_nothing_of_those_above_it(string project, params string[] foreign) => Assert.DoesNotContain(
        Assembly.Load(project).GetReferencedAssemblies(), reference => foreign.Any(reference.Name!.Contains));

    [Fact]
    public void The_backend_shares_no_state_with_the_game_in_its_process()
    {
        var used = MembersUsedBy(typeof(LocalBackend).Module);

        // Without this an empty list of members would pass the next check unnoticed.
        Assert.Contains(used, member => member.DeclaringType == typeof(Catalog));
        Assert.Empty(used.Where(IsProcessWide).Select(member => $"{member.DeclaringType}: {member}"));
    }

    [Fact]
    public void The_check_finds_what_the_game_itself_rightly_uses()
    {
        var found = MembersUsedBy(GameAssembly.ManifestModule)
            .Where(IsProcessWide)
            .Select(member => member.DeclaringType)
            .ToList();

        Assert.Contains(typeof(Clock), found);
        Assert.Contains(typeof(JsonConvert), found);
        // Asked directly, because the game reaches its own members without a reference to another
        // assembly, so they are not in the list above.
        Assert.True(IsProcessWide(typeof(Catalog).GetProperty(nameof(Catalog.instance))!.GetMethod!));
    }

    private static bool IsProcessWide(MemberInfo member)
    {
        var type = member.DeclaringType!;
        // Members of the host count as shared unless excepted here, so a new host helper is
        // forbidden to the backend until it is added.
        if (type.Assembly == HostAssembly)
        {
            return type != typeof(TextFormat)
                && (type != typeof(Folders) || member.Name is not (nameof(Folders.Replace) or nameof(Folders.IsDiskFailure)
                    or nameof(Folders.CreatePrivate) or nameof(Folders.KeepPrivate)));
        }

        if (type.Assembly == GameAssembly)
        {
            // Instance members of plain game types pass. Components are barred altogether, static
            // members only where their type keeps state, and the two named methods wherever they
            // occur.
            return type.IsAssignableTo(typeof(Component))
                || (member is MethodBase { IsStatic: true } or FieldInfo { IsStatic: true } && KeepsState(type))
                || member.Name is nameof(BasicUserProfile.GetGamePlayClone) or nameof(GamePlayUserProfile.CreateFromProfile);
        }

        if (type.IsAssignableTo(typeof(JToken)) && member is MethodInfo { Name: "ToObject" or "FromObject" } conversion)
        {
            // Without a serializer of their own these conversions follow Json.NET's global default
            // settings. ToObject<T>() has no parameters, so All is true and it counts as shared.
            return conversion.GetParameters().All(parameter => parameter.ParameterType != typeof(JsonSerializer));
        }

        // The real clock and the shared random source would also escape the control of a test.
        return type == typeof(JsonConvert)
            || ((type == typeof(DateTime) || type == typeof(DateTimeOffset)) && member.Name is "get_Now" or "get_UtcNow")
            || (type == typeof(Random) && member.Name == "get_Shared");
    }

    /// <summary>
    /// A static field that is neither readonly nor const counts as state. A nested type inherits
    /// the verdict of the types around it, and the climb ends when there is no declaring type left.
    /// </summary>
    private static bool KeepsState(Type? type) =>
        type is not null
        && (type.GetFields(Statics).Any(field => !field.IsInitOnly && !field.IsLiteral) || KeepsState(type.DeclaringType));

    /// <summary>Every method and field of another assembly's plain (not generic) types that a module's code names.</summary>
    private static List<MemberInfo> MembersUsedBy(Module module)
    {
        // Reads the module's file from disk, so the module must have been loaded from one.
        using var file = new PEReader(File.OpenRead(module.FullyQualifiedName));
        var metadata = file.GetMetadataReader();
        return
        [
            .. metadata.MemberReferences
                .Where(handle => metadata.GetMemberReference(handle).Parent.Kind == HandleKind.TypeReference)
                .Select(handle => module.ResolveMember(MetadataTokens.GetToken(handle))!),
        ];
    }
}

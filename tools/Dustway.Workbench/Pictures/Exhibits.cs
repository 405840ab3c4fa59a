/*
 * Uses reflection to turn a name from the command line into a list of things to photograph. Named
 * tries the widest meaning first, a folder or class, and falls back to the names of single
 * exhibits. In reads the static members of a class, ValueOf fetches those of a fitting type, and
 * Unpack makes templates out of shapes and collections. Folders aren't known to reflection, so
 * FoldersOfClasses reads them from the source tree.
 */
using System.Reflection;
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>One thing for the gallery, with the content class and folder that declare it.</summary>
sealed record Exhibit(string Name, string Class, string Folder, Template Template);

/// <summary>Finds every template and shape that a class of the content offers as a static member.</summary>
static class Exhibits
{
    const BindingFlags Offered = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>Those of a folder or class of that name, or else those that have, or contain, the name themselves.</summary>
    public static List<Exhibit> Named(string name)
    {
        // The samples belong to the workbench and not to the content's assembly, so the search
        // below wouldn't find them.
        if (Same(name, "kit"))
            return [.. In(typeof(KitSamples), "Kit")];
        var folders = FoldersOfClasses();
        var classes = typeof(GameScenes).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters).ToList();
        // A template that several members offer is listed once, under the first class that has it.
        List<Exhibit> Of(IEnumerable<Type> types) =>
            [.. types.SelectMany(type => In(type, FolderOf(type))).DistinctBy(one => one.Template)];
        string FolderOf(Type type) => folders.GetValueOrDefault(type.Name, "");

        // Whole parts of the path are compared: a class C in folder A/B answers to A, B and C, but
        // not to A/B.
        var group = Of(
            classes.Where(type => FolderOf(type).Split('/').Append(type.Name).Any(part => Same(part, name)))
        );
        if (group.Count > 0)
            return group;
        // Also reached when a class matched but had nothing to show.
        var all = Of(classes);
        return all.FindAll(one => Same(one.Name, name)) is { Count: > 0 } exact
            ? exact
            : all.FindAll(one => one.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    static IEnumerable<Exhibit> In(Type type, string folder) =>
        from member in type.GetMembers(Offered)
        from one in Unpack(member.Name, ValueOf(member))
        select new Exhibit(one.Name, type.Name, folder, one);

    /// <summary>
    /// The type is checked before the value is fetched, so unrelated getters and methods don't run.
    /// Accessors are special names and are skipped, otherwise a property would count twice.
    /// Type.Missing makes Invoke fill in the default of an optional parameter.
    /// </summary>
    static object? ValueOf(MemberInfo member) =>
        member switch
        {
            FieldInfo field when Showable(field.FieldType) => field.GetValue(null),
            PropertyInfo property when Showable(property.PropertyType) => property.GetValue(null),
            MethodInfo { IsSpecialName: false, ContainsGenericParameters: false } method
                when Showable(method.ReturnType) && method.GetParameters().All(one => one.IsOptional) => method.Invoke(
                null,
                [.. method.GetParameters().Select(_ => Type.Missing)]
            ),
            _ => null,
        };

    static bool Showable(Type type) =>
        type == typeof(Template)
        || type == typeof(Shape)
        || type.IsAssignableTo(typeof(IEnumerable<Template>))
        || type.IsAssignableTo(typeof(IEnumerable<Shape>));

    /// <summary>
    /// A template keeps its own name, while shapes in a collection are numbered. If the second of
    /// three shapes in Rocks is empty, Rocks 0 and Rocks 2 remain.
    /// </summary>
    static IEnumerable<Template> Unpack(string name, object? value) =>
        value switch
        {
            Template template => [template],
            Shape { TriangleCount: > 0 } shape => [new Template(name, root => root.Show(shape))],
            IEnumerable<object?> several => several.SelectMany((one, index) => Unpack($"{name} {index}", one)),
            _ => [],
        };

    /// <summary>
    /// Climbs from the program's folder to the one with the solution file, so it needs a build that
    /// lies inside the source tree.
    /// </summary>
    static Dictionary<string, string> FoldersOfClasses()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent != null && !File.Exists(Path.Combine(root.FullName, "Dustway.slnx")))
            root = root.Parent;
        string content = Path.Combine(root.FullName, "src", "Dustway.Content");
        Dictionary<string, string> folders = [];
        // The file name up to its first dot stands for the class, so Road.Signs.cs counts for
        // Road. A class that isn't named after its file gets an empty folder in Named.
        foreach (string file in Directory.EnumerateFiles(content, "*.cs", SearchOption.AllDirectories))
            folders[Path.GetFileName(file).Split('.')[0]] = Path.GetRelativePath(content, Path.GetDirectoryName(file)!)
                .Replace('\\', '/');
        return folders;
    }
}

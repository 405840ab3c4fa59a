/*
 * Works out how objects of a type are copied and keeps the plan in a cache that threads can share.
 * WayOf picks the way; for types copied field by field, Make builds a blank object and Fill writes
 * the fields into it. Fill calls back to Copier.Twin for fields that may hold links, so plan and
 * copier take turns down the object graph.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Dustway.Engine;

enum CopyWay
{
    Share,
    Fields,
    Array,
    Delegate,
    Hashed,

    /// <summary>A library's object, such as a string builder: the copy keeps its own if it made one.</summary>
    Fresh,

    /// <summary>Work in progress, which belongs to the original alone.</summary>
    Drop,
}

/// <summary>How objects of one type are copied. The field copy is compiled, since a car is thousands of fields.</summary>
sealed class CopyPlan
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> Known = new();

    readonly Type type;

    CopyPlan(Type type)
    {
        this.type = type;
        Way = WayOf(type);
        HoldsLinks = type.IsArray && NeedsTwin(type.GetElementType()!);
    }

    public CopyWay Way { get; }

    /// <summary>For an array: whether its elements need more than a plain copy.</summary>
    public bool HoldsLinks { get; }

    /// <summary>
    /// Compiled on first use, so a type that is merely shared costs no code.
    /// </summary>
    public Func<object> Make => field ??= CompileMake();

    public Action<object, object, Copier> Fill => field ??= CompileFill();

    public static CopyPlan For(Type type) => Known.GetOrAdd(type, static type => new(type));

    static CopyWay WayOf(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsArray)
            return CopyWay.Array;
        if (type.IsSubclassOf(typeof(Delegate)))
            return CopyWay.Delegate;
        if (type == typeof(Routine) || type == typeof(Job))
            return CopyWay.Drop;
        if (generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>))
            return CopyWay.Hashed;
        // This must come before the library test below, which would make these Fresh. Copying
        // their fields also twins the inner array, and with it the elements.
        if (generic == typeof(List<>) || generic == typeof(Queue<>) || generic == typeof(Stack<>))
            return CopyWay.Fields;
        // A struct of plain numbers is shared; one with a list inside needs its fields copied.
        if (type.IsValueType)
            return NeedsTwin(type) ? CopyWay.Fields : CopyWay.Share;
        if (type.IsDefined(typeof(SharedAttribute)) || type.IsSubclassOf(typeof(MemberInfo)))
            return CopyWay.Share;
        if (!type.Assembly.GetName().Name!.StartsWith(nameof(Dustway), StringComparison.Ordinal))
            return CopyWay.Fresh;
        return FieldsOf(type).Any() ? CopyWay.Fields : CopyWay.Share;
    }

    static bool NeedsTwin(Type type)
    {
        // The one instance field of an int is again an int, so the walk through structs must stop
        // at primitives.
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string))
            return false;
        // Judged by the declared type: a field of type object could hold anything and so counts,
        // even if Twin then shares its value.
        return type.IsValueType
            ? FieldsOf(type).Any(field => NeedsTwin(field.FieldType))
            : !type.IsDefined(typeof(SharedAttribute));
    }

    /// <summary>
    /// Reflection leaves out the private fields of base classes, so each class in the chain is
    /// asked for its own.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null
            ? []
            : type.GetFields(Own)
                .Where(field => !field.IsDefined(typeof(NotCopiedAttribute)))
                .Concat(FieldsOf(type.BaseType));

    Func<object> CompileMake()
    {
        // Without a parameterless constructor no initialiser runs, and fields marked NotCopied
        // stay zero or null. Otherwise they keep what the constructor gave them.
        if (type.IsValueType || type.GetConstructor(Own, []) is not { } constructor)
            return () => RuntimeHelpers.GetUninitializedObject(type);
        var method = new DynamicMethod($"Make {type.Name}", typeof(object), [], typeof(CopyPlan), true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    Action<object, object, Copier> CompileFill()
    {
        Type[] parameters = [typeof(object), typeof(object), typeof(Copier)];
        var method = new DynamicMethod($"Fill {type.Name}", null, parameters, typeof(CopyPlan), true);
        var code = method.GetILGenerator();
        foreach (var field in FieldsOf(type))
        {
            // The twin goes on the stack first, because stfld takes the object below the value.
            Load(OpCodes.Ldarg_1);
            if (NeedsTwin(field.FieldType) && !field.IsDefined(typeof(SharedAttribute)))
            {
                // Calls Twin on the copier with the original's value and the one that the twin
                // holds now, both boxed.
                code.Emit(OpCodes.Ldarg_2);
                LoadBoxed(OpCodes.Ldarg_0, field);
                LoadBoxed(OpCodes.Ldarg_1, field);
                code.Emit(OpCodes.Call, typeof(Copier).GetMethod(nameof(Copier.Twin))!);
                code.Emit(OpCodes.Unbox_Any, field.FieldType);
            }
            else
            {
                Load(OpCodes.Ldarg_0);
                code.Emit(OpCodes.Ldfld, field);
            }
            code.Emit(OpCodes.Stfld, field);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();

        void Load(OpCode argument)
        {
            code.Emit(argument);
            // Unbox gives an address inside the box, so the store changes the boxed struct itself
            // and not a copy of it.
            code.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
        }

        void LoadBoxed(OpCode argument, FieldInfo field)
        {
            Load(argument);
            code.Emit(OpCodes.Ldfld, field);
            if (field.FieldType.IsValueType)
                code.Emit(OpCodes.Box, field.FieldType);
        }
    }
}

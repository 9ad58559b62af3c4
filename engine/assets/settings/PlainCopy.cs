using System.Reflection;
using System.Reflection.Emit;

namespace Veltrane.Engine.Assets;

/// <summary>Copies the settings of a type that hold plain values, numbers and the like, straight from field to field.</summary>
/// <remarks>
/// Read and written by reflection, each such value would be boxed, and a creature's template has hundreds of them. The
/// method is made once for each type, when the type is first copied.
/// </remarks>
internal sealed class PlainCopy
{
    public PlainCopy(Type type, Setting[] settings)
    {
        Plain = Make(type, [.. settings.Where(Suits)]);
        Others = [.. settings.Where(setting => !Suits(setting))];
    }

    /// <summary>Copies every setting of a plain value at once.</summary>
    public Action<object, object>? Plain { get; }

    /// <summary>The settings that the copy must look into, one by one.</summary>
    public Setting[] Others { get; }

    /// <summary>Whether a copy of a setting may take its value as it stands, and the copy should not box it.</summary>
    private static bool Suits(Setting setting) =>
        setting.Type == typeof(string) || (setting.Type.IsValueType && TypeLayout.Of(setting.Type).IsPlainValue);

    /// <summary>A method that copies those settings from one instance of the type to another; none when there are none.</summary>
    private static Action<object, object>? Make(Type type, IReadOnlyList<Setting> settings)
    {
        if (settings.Count == 0)
            return null;
        var method = new DynamicMethod(
            $"CopyPlain{type.Name}",
            null,
            [typeof(object), typeof(object)],
            typeof(PlainCopy).Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        // A struct is copied inside its box, through a reference to it; a class through the object itself.
        var local = type.IsValueType ? type.MakeByRefType() : type;
        var (from, to) = (il.DeclareLocal(local), il.DeclareLocal(local));
        foreach (var (argument, into) in new[] { (OpCodes.Ldarg_0, from), (OpCodes.Ldarg_1, to) })
        {
            il.Emit(argument);
            il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, into);
        }
        foreach (var setting in settings)
        {
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            Emit(il, setting.Reads, isValueOwner: type.IsValueType, isRead: true);
            Emit(il, setting.Writes, isValueOwner: type.IsValueType, isRead: false);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static void Emit(ILGenerator il, MemberInfo member, bool isValueOwner, bool isRead)
    {
        if (member is FieldInfo field)
            il.Emit(isRead ? OpCodes.Ldfld : OpCodes.Stfld, field);
        else
            il.Emit(
                isValueOwner || !((MethodInfo)member).IsVirtual ? OpCodes.Call : OpCodes.Callvirt,
                (MethodInfo)member
            );
    }
}

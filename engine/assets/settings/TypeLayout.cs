using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Assets;

/// <summary>The settings of a type: the one description that baking, loading and cloning all work from.</summary>
public sealed class TypeLayout
{
    internal const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeLayout> Known = new();

    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;
    private readonly object?[] _defaults = [];
    private readonly Setting[] _settings;

    private TypeLayout(Type type)
    {
        _type = type;
        _constructor = type.GetConstructors(Declared)
            .Where(constructor => constructor.GetParameters().All(parameter => parameter.IsOptional))
            .MinBy(constructor => constructor.GetParameters().Length);
        // Every parameter is optional, so one array of "use the default" serves every call.
        if (_constructor is not null)
            _defaults = Array.ConvertAll(_constructor.GetParameters(), _ => Type.Missing);
        _settings = [.. Lineage(type).SelectMany(MarkedMembers)];
        if (_settings.Length == 0)
            _settings =
            [
                .. Lineage(type).SelectMany(level => level.GetFields(Declared)).Select(field => new Setting(field)),
            ];
        IsPlainValue =
            type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type == typeof(Curve)
            || type == typeof(Gradient)
            || type.IsAssignableTo(typeof(AssetRef))
            || (
                type.IsValueType
                && _settings.All(setting =>
                    (setting.Type.IsValueType || setting.Type == typeof(string)) && Of(setting.Type).IsPlainValue
                )
            );
    }

    /// <summary>The marked members, those of base classes first. A record or struct that marks none stores every field.</summary>
    public ReadOnlySpan<Setting> Settings => _settings;

    /// <summary>Whether a copy can simply be given the same value, there being nothing in it to change or remap.</summary>
    internal bool IsPlainValue { get; }

    /// <summary>How a copy takes the settings: those of plain values all at once, the others one by one.</summary>
    /// <remarks>Made when the type is first copied, so that loading pays only for the types that are.</remarks>
    internal PlainCopy Copying => field ??= new(_type, _settings);

    public static TypeLayout Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public Setting? Find(string name)
    {
        foreach (var setting in _settings)
            if (setting.Name == name)
                return setting;
        return null;
    }

    /// <summary>A new instance, for its settings to be filled in.</summary>
    public object Create()
    {
        if (_constructor is not null)
            return _constructor.Invoke(_defaults.Length == 0 ? null : _defaults);
        if (_type.IsAssignableTo(typeof(EngineObject)))
            throw new InvalidOperationException(
                $"{_type.Name} needs a constructor without parameters, which may be private."
            );
        return RuntimeHelpers.GetUninitializedObject(_type);
    }

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    private static IEnumerable<Setting> MarkedMembers(Type level) =>
        level
            .GetFields(Declared)
            .Where(IsMarked)
            .Select(field => new Setting(field))
            .Concat(level.GetProperties(Declared).Where(IsMarked).Select(property => new Setting(property)));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SettingAttribute), inherit: false);
}

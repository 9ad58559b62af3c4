/*
 * Builds sample JSON for every record type from ConfigSchema, loads it through a manager and walks
 * the result to find members that were not read or resolved. Sample and Variants produce the JSON,
 * and the two AssertFilled methods call each other to descend through records, lists and maps. The
 * samples fit together by name: each row is named like its file, each reference holds such a name
 * and each text key is its member's name. A set of visited types ends the walk and shows at the
 * end which types were not reached.
 */
using System.Collections;
using System.Reflection;

namespace Veltrane.Configs.Tests;

/// <summary>Fills every member of every record type from its description, to catch one that is wired wrongly.</summary>
public sealed class SchemaTests
{
    [Fact]
    public void Every_getter_loads_and_every_member_of_every_record_is_read_and_resolved()
    {
        var pack = new ConfigPack();
        // Each text key equals its member's name, so a title reads "text of title". Distinct is
        // needed because many records share member names and a JObject refuses duplicates.
        pack.Storage[ConfigManager.GetLanguagePath("en")] = new JObject(
            ConfigSchema
                .RecordTypes.SelectMany(type => ConfigSchema.MembersOf(type))
                .Select(member => member.Name)
                .Distinct()
                .Select(name => new JProperty(name, $"text of {name}"))
        ).ToString();
        // Every file must be in place before the commit and the first getter, since a reference
        // may point into any of them.
        foreach (var file in ConfigCatalogue.Files)
        {
            var record = Sample(file.RecordType);
            pack.With(file.Name, (file.IsTable ? new JObject { [file.Name] = record } : record).ToString());
        }
        var manager = pack.Commit();

        var seen = new HashSet<Type>();
        var getters = typeof(IConfigManager).GetProperties();
        foreach (var getter in getters)
            AssertFilled(getter.GetValue(manager), getter.Name, seen);

        // The fixed number has to be raised or lowered together with the getters of the interface.
        Assert.Equal(125, getters.Length);
        // ChanceItemConfig is the one record type that no getter leads to. A new type that nothing
        // refers to fails here.
        Assert.Equal([typeof(ChanceItemConfig)], ConfigSchema.RecordTypes.Except(seen));
    }

    [Theory]
    [InlineData(typeof(ItemConfig), "item")]
    [InlineData(typeof(QuestCriteriaItemsConfig), "questCriteriaItems")]
    [InlineData(typeof(OnBoardingConfig), "onBoarding")]
    [InlineData(typeof(LocationObjectDamageZoneConfig), "locationObjectDamageZone")]
    public void A_record_is_named_after_its_class_in_files_and_variants(Type recordType, string name) =>
        Assert.Equal(name, ConfigNames.Of(recordType));

    [Fact]
    public void The_schema_tells_a_content_check_what_a_member_refers_to()
    {
        // Members are found by their JSON name. colliderId points at a merged type and so leads to
        // two files, while wallHash refers to one table by its keys and to another by its values.
        var members = ConfigSchema.MembersOf(typeof(LocationObjectConfig)).ToDictionary(member => member.Name);

        Assert.Equal(
            ["colliderCircle", "colliderRectangle"],
            ConfigCatalogue.FilesOf(members["colliderId"].Target!).Select(file => file.Name)
        );
        Assert.Equal(
            (typeof(WallTypeConfig), typeof(WallConfig)),
            (members["wallHash"].KeysTarget, members["wallHash"].ValuesTarget)
        );
        Assert.Equal(ConfigMemberShape.Text, members["title"].Shape);
        Assert.Equal(7, ConfigSchema.KindsOf(members["components"].Target!).Count);
    }

    /// <summary>Each table gets one row named like its file, and each text key is named like its member.</summary>
    private static JToken Sample(ConfigMember member) =>
        member switch
        {
            { Shape: ConfigMemberShape.Text } => member.Name,
            { Shape: ConfigMemberShape.Reference, Target: { } target } => ConfigCatalogue.FilesOf(target).Last().Name,
            { Shape: ConfigMemberShape.ReferenceList, Target: { } target } => new JArray(ConfigNames.Of(target)),
            { Shape: ConfigMemberShape.Variant, Target: { } target } => Variants(target).First(),
            { Shape: ConfigMemberShape.ComponentList, Target: { } target } => new JArray(Variants(target)),
            _ => Sample(member.StoredType),
        };

    /// <summary>
    /// The order of the cases matters, as a record or JObject must not reach the scalar conversion.
    /// Scalars become 1, true or "1", so none equals the default that AssertFilled rejects, and the
    /// map key "1" serves for text and integer keys alike. References are plain names and end the
    /// recursion; a record type nested in itself would never finish.
    /// </summary>
    private static JToken Sample(Type type) =>
        type switch
        {
            _ when type.IsSubclassOf(typeof(IConfig)) => new JObject(
                ConfigSchema.MembersOf(type).Select(member => new JProperty(member.Name, Sample(member)))
            ),
            _ when type == typeof(JObject) => new JObject { ["nothing"] = new JObject() },
            { GenericTypeArguments: [var element] } => new JArray(Sample(element)),
            { GenericTypeArguments: [_, var value] } => new JObject { ["1"] = Sample(value) },
            _ => JToken.FromObject(Convert.ChangeType(1, type)),
        };

    /// <summary>
    /// Gives one object per kind, each with a single member. The sequence is lazy, so taking the
    /// first builds no sample for the others.
    /// </summary>
    private static IEnumerable<JObject> Variants(Type target) =>
        ConfigSchema.KindsOf(target).Select(kind => new JObject { [kind.Key] = Sample(kind.Value) });

    private static void AssertFilled(object? value, string path, HashSet<Type> seen)
    {
        Assert.False(value is null or "" or 0 or 0f or false, $"{path} was not read");
        // Each record type is entered once, which stops the walk where references form a circle.
        if (value is IConfig record && seen.Add(record.GetType()))
        {
            foreach (var member in ConfigSchema.MembersOf(record.GetType()))
                AssertFilled(record, member, seen);
        }
        else if (value is IEnumerable collection and not (string or JObject))
        {
            // Looping over a map gives pairs of key and value, so its Values are taken instead. A
            // list has no such property and is used as it is.
            var items = (IEnumerable?)value.GetType().GetProperty("Values")?.GetValue(value) ?? collection;
            Assert.True(items.Cast<object?>().Any(), $"{path} is empty");
            foreach (var item in items)
                AssertFilled(item, path, seen);
        }
    }

    private static void AssertFilled(IConfig record, ConfigMember member, HashSet<Type> seen)
    {
        // The derived member is preferred because reading it runs the lookup or parsing; the
        // stored one holds just the id or raw value.
        var value = (member.Derived ?? (PropertyInfo)member.Storage).GetValue(record);
        AssertFilled(value, $"{record.ConfigName}.{member.Name}", seen);
        if (member.Shape is ConfigMemberShape.Text)
            Assert.Equal($"text of {member.Name}", value);

        // A variant holds one kind at a time, so each of the others needs an owner of its own.
        if (member is { Shape: ConfigMemberShape.Variant, Target: { } target, Derived: { } derived })
        {
            var read = typeof(ConfigSerializer)
                .GetMethod(nameof(ConfigSerializer.Read))!
                .MakeGenericMethod(record.GetType());
            foreach (var variant in Variants(target))
            {
                // The owner is read from JSON with this member alone, so its variant is the kind
                // under test. The walk then marks that kind as seen.
                var owner = read.Invoke(null, [new JObject { [member.Name] = variant }.ToString(), member.Name, null]);
                AssertFilled(derived.GetValue(owner), member.Name, seen);
            }
        }
    }
}

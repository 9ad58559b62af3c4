/*
 * Turns a typed property read into a request, by file name, to a subclass that can read files.
 * Each plain getter hands its own backing field to Table or Single, which infer the record type
 * from that field, derive the name from the type, and on first use call GetTableConfig or
 * GetConfig. ConfigManager implements those two by reading and parsing a file of its storage.
 * Three getters instead join the tables of related kinds into one table by id. Files load in order
 * of first use, so the order of the declarations carries no meaning.
 */
namespace Veltrane.Configs;

/// <summary>The half of a manager that knows no files: getters that each load once and keep the result.</summary>
/// <remarks>A load that fails keeps nothing, so the next call tries again.</remarks>
public abstract class ConfigManagerGenerated : IConfigManager
{
    /// <summary>
    /// A property whose type is a record goes through Single: its whole file is one JSON object,
    /// with no rows or ids. The type constraints keep the two helpers apart, since a ConfigTable is
    /// not an IConfig and so cannot be passed to Single.
    /// </summary>
    public ConstantsConfig Constants => Single(ref field);
    public BotConstantsConfig BotConstants => Single(ref field);
    public ShopConstantsConfig ShopConstants => Single(ref field);
    public ShopBannerConstantsConfig ShopBannerConstants => Single(ref field);
    public ConfigTable<MoneyConfig> MoneyTable => Table(ref field);
    public AliasConfig Alias => Single(ref field);
    public ConfigTable<AdsConfig> AdsTable => Table(ref field);
    public CameraPresetConfig CameraPreset => Single(ref field);
    public ConfigTable<ExperienceConfig> ExperienceTable => Table(ref field);
    public JoystickConstantsConfig JoystickConstants => Single(ref field);
    /// <summary>
    /// Localize does not consult this table: ConfigManager takes its texts from the separate file
    /// of the current language, under its localization folder.
    /// </summary>
    public ConfigTable<LocalizationConfig> LocalizationTable => Table(ref field);
    public ConfigTable<ConfirmationConfig> ConfirmationTable => Table(ref field);
    public ConfigTable<LocationInfoWindowConfig> LocationInfoWindowTable => Table(ref field);
    public ConfigTable<StatisticEventConfig> StatisticEventTable => Table(ref field);
    /// <summary>
    /// The property's type alone decides which file is read: ItemConfig gives the name "item",
    /// which ConfigManager turns into "/Configs/common/item.json". Changing the type argument
    /// therefore changes the file. Each read returns the same row objects, so a reference that one
    /// caller has resolved on a row stays resolved for the others.
    /// </summary>
    public ConfigTable<ItemConfig> ItemTable => Table(ref field);
    public ConfigTable<ItemCategoryConfig> ItemCategoryTable => Table(ref field);
    public ConfigTable<ItemUpgradeConfig> ItemUpgradeTable => Table(ref field);
    public ConfigTable<ItemUpgradeRecipeConfig> ItemUpgradeRecipeTable => Table(ref field);
    public ConfigTable<ItemSetConfig> ItemSetTable => Table(ref field);
    public ConfigTable<ItemDropSetConfig> ItemDropSetTable => Table(ref field);
    public ConfigTable<EffectConfig> EffectTable => Table(ref field);
    public ConfigTable<SkillConfig> SkillTable => Table(ref field);
    public ConfigTable<VisualSkillConfig> VisualSkillTable => Table(ref field);
    public ConfigTable<HomeMapAppearanceConfig> HomeMapAppearanceTable => Table(ref field);
    public ConfigTable<ResourceConfig> ResourceTable => Table(ref field);
    public ConfigTable<BundleConfig> BundleTable => Table(ref field);
    public ConfigTable<ColorConfig> ColorTable => Table(ref field);
    public ConfigTable<ColoredTextConfig> ColoredTextTable => Table(ref field);
    public ConfigTable<LocationObjectConfig> LocationObjectTable => Table(ref field);
    public ConfigTable<LocationObjectSetConfig> LocationObjectSetTable => Table(ref field);
    /// <summary>
    /// This table and the next two are also the parts of InteractionTable, so an id used here must
    /// not occur in either of the others. Reading a part by itself does not check that; only the
    /// merge does.
    /// </summary>
    public ConfigTable<InteractionDamageConfig> InteractionDamageTable => Table(ref field);
    public ConfigTable<InteractionDamageSimpleConfig> InteractionDamageSimpleTable => Table(ref field);
    public ConfigTable<InteractionAnimationConfig> InteractionAnimationTable => Table(ref field);
    public ConfigTable<InteractionItemChooseAlgorithmEnumConfig> InteractionItemChooseAlgorithmEnumTable =>
        Table(ref field);
    /// <summary>
    /// From here to WanderingBehaviourTable, and again at the patrol, auto-collection, bot and stun
    /// tables further down, the rows also go into BehaviourTable and share one space of ids with
    /// each other.
    /// </summary>
    public ConfigTable<MonsterBehaviourConfig> MonsterBehaviourTable => Table(ref field);
    public ConfigTable<FleeBehaviourConfig> FleeBehaviourTable => Table(ref field);
    public ConfigTable<NoclipBehaviourConfig> NoclipBehaviourTable => Table(ref field);
    public ConfigTable<TriggeredBehaviourConfig> TriggeredBehaviourTable => Table(ref field);
    public ConfigTable<SwitchBehaviourConfig> SwitchBehaviourTable => Table(ref field);
    public ConfigTable<WanderingBehaviourConfig> WanderingBehaviourTable => Table(ref field);
    public ConfigTable<ToolTypeConfig> ToolTypeTable => Table(ref field);
    public ConfigTable<ToolConfig> ToolTable => Table(ref field);
    public ConfigTable<MinimapViewConfig> MinimapViewTable => Table(ref field);
    public ConfigTable<BonusConfig> BonusTable => Table(ref field);
    public ConfigTable<RestrictionConfig> RestrictionTable => Table(ref field);
    public ConfigTable<LorebookPageConfig> LorebookPageTable => Table(ref field);
    public ConfigTable<RecipeConfig> RecipeTable => Table(ref field);
    public ConfigTable<RecipeSetConfig> RecipeSetTable => Table(ref field);
    public ConfigTable<ShopBannerConfig> ShopBannerTable => Table(ref field);
    public ConfigTable<UiButtonConfig> UiButtonTable => Table(ref field);
    public ConfigTable<BattlePassConfig> BattlePassTable => Table(ref field);
    public ConfigTable<BattlePassLineConfig> BattlePassLineTable => Table(ref field);
    public ConfigTable<SlotConfig> SlotTable => Table(ref field);
    public ConfigTable<FurnitureRecipeConfig> FurnitureRecipeTable => Table(ref field);
    public ConfigTable<FurnitureRecipeCategoryConfig> FurnitureRecipeCategoryTable => Table(ref field);
    public ConfigTable<FixedFurnitureRecipeConfig> FixedFurnitureRecipeTable => Table(ref field);
    public ConfigTable<WorkbenchConfig> WorkbenchTable => Table(ref field);
    public ConfigTable<WorkbenchRecipeConfig> WorkbenchRecipeTable => Table(ref field);
    public ConfigTable<WorkbenchLevelConfig> WorkbenchLevelTable => Table(ref field);
    public ConfigTable<WorkbenchLevelSetConfig> WorkbenchLevelSetTable => Table(ref field);
    public ConfigTable<FaderConfig> FaderTable => Table(ref field);
    public ConfigTable<HintFingerConfig> HintFingerTable => Table(ref field);
    public ConfigTable<HintConfig> HintTable => Table(ref field);
    public ConfigTable<TransportConfig> TransportTable => Table(ref field);
    public ConfigTable<TransportLevelConfig> TransportLevelTable => Table(ref field);
    public ConfigTable<InterfaceConfig> InterfaceTable => Table(ref field);
    /// <summary>
    /// Circles and rectangles are numbered from one space of ids, because ColliderTable merges both
    /// tables.
    /// </summary>
    public ConfigTable<ColliderCircleConfig> ColliderCircleTable => Table(ref field);
    public ConfigTable<ColliderRectangleConfig> ColliderRectangleTable => Table(ref field);
    public ConfigTable<WallConfig> WallTable => Table(ref field);
    public ConfigTable<WallTypeConfig> WallTypeTable => Table(ref field);
    public ConfigTable<LetterConfig> LetterTable => Table(ref field);
    public ConfigTable<LocationConfig> LocationTable => Table(ref field);
    public ConfigTable<RarityConfig> RarityTable => Table(ref field);
    public ConfigTable<LocationGeneratorConfig> LocationGeneratorTable => Table(ref field);
    public ConfigTable<ParameterConfig> ParameterTable => Table(ref field);
    public ConfigTable<BuildLimitConfig> BuildLimitTable => Table(ref field);
    /// <summary>
    /// No getter here merges the bonus tables, so an id may occur in more than one of them without
    /// an error from this class.
    /// </summary>
    public ConfigTable<CheatBonusConfig> CheatBonusTable => Table(ref field);
    public ConfigTable<ClientBonusConfig> ClientBonusTable => Table(ref field);
    public ConfigTable<ClientRestrictionConfig> ClientRestrictionTable => Table(ref field);
    public ConfigTable<BubbleConfig> BubbleTable => Table(ref field);
    public StealthConstantsConfig StealthConstants => Single(ref field);
    public CredentialsConfig Credentials => Single(ref field);
    public RateConstantsConfig RateConstants => Single(ref field);
    public UiConstantsConfig UiConstants => Single(ref field);
    public ConfigTable<TimerConfig> TimerTable => Table(ref field);
    public ConfigTable<ClientTimerConfig> ClientTimerTable => Table(ref field);
    public ConfigTable<ShopSlotConfig> ShopSlotTable => Table(ref field);
    public ConfigTable<MapSlotConfig> MapSlotTable => Table(ref field);
    public ConfigTable<VideoOfferConfig> VideoOfferTable => Table(ref field);
    public ConfigTable<LoaderHintConfig> LoaderHintTable => Table(ref field);
    public ConfigTable<ShopOfferConfig> ShopOfferTable => Table(ref field);
    public ConfigTable<ShopOfferSetConfig> ShopOfferSetTable => Table(ref field);
    public ConfigTable<ContextShopOfferSetConfig> ContextShopOfferSetTable => Table(ref field);
    public ConfigTable<ShopCategoryConfig> ShopCategoryTable => Table(ref field);
    public ConfigTable<LootboxGroupConfig> LootboxGroupTable => Table(ref field);
    public ConfigTable<RecommendationConfig> RecommendationTable => Table(ref field);
    public GlobalMapConfig GlobalMap => Single(ref field);
    public ConfigTable<LocationTypeConfig> LocationTypeTable => Table(ref field);
    public ClientConstantsConfig ClientConstants => Single(ref field);
    public UnitsConfig Units => Single(ref field);
    public ConfigTable<LocalNotificationConfig> LocalNotificationTable => Table(ref field);
    public NotificationConstantsConfig NotificationConstants => Single(ref field);
    /// <summary>
    /// LocalizationManager searches these rows in file order when it picks a language for the
    /// device: if two rows allow "android" and both list "russian", the earlier one wins. It
    /// returns that row's Key, which is then accepted only if some row has it as its
    /// LocalizationFolder; otherwise the language becomes "en".
    /// </summary>
    public ConfigTable<LocalizationLanguageConfig> LocalizationLanguageTable => Table(ref field);
    /// <summary>
    /// Joined into BehaviourTable, so its ids must differ from those of the other behaviour tables.
    /// </summary>
    public ConfigTable<PatrolBehaviourConfig> PatrolBehaviourTable => Table(ref field);
    public OnBoardingConfig OnBoarding => Single(ref field);
    public ConfigTable<AbilityConfig> AbilityTable => Table(ref field);
    public ConfigTable<AchievementConfig> AchievementTable => Table(ref field);
    public ConfigTable<QuestConfig> QuestTable => Table(ref field);
    public ConfigTable<QuestSetConfig> QuestSetTable => Table(ref field);
    public ConfigTable<CharacterConfig> CharacterTable => Table(ref field);
    public ConfigTable<CutsceneConfig> CutsceneTable => Table(ref field);
    public ConfigTable<StyleConfig> StyleTable => Table(ref field);
    public ConfigTable<DialogConfig> DialogTable => Table(ref field);
    public ConfigTable<TriggerConfig> TriggerTable => Table(ref field);
    public ConfigTable<DangerLevelConfig> DangerLevelTable => Table(ref field);
    public ConfigTable<OfferPopupTriggerConfig> OfferPopupTriggerTable => Table(ref field);
    public ConfigTable<InstructionConfig> InstructionTable => Table(ref field);
    /// <summary>
    /// This table and the two after it are parts of BehaviourTable too. A new kind of behaviour
    /// needs both a getter of its own and a line in that merge, or its rows are missing from the
    /// joint table.
    /// </summary>
    public ConfigTable<AutoCollectionBehaviourConfig> AutoCollectionBehaviourTable => Table(ref field);
    public ConfigTable<BotBehaviourConfig> BotBehaviourTable => Table(ref field);
    public ConfigTable<StunBehaviourConfig> StunBehaviourTable => Table(ref field);
    public HordeConstantsConfig HordeConstants => Single(ref field);
    public AdsConstantsConfig AdsConstants => Single(ref field);

    /// <summary>
    /// A merge is needed because ConfigTable is a class and so invariant: a table of a derived kind
    /// cannot stand in for a table of InteractionConfig. The rows are shared, not copied. If an id
    /// "a" is in both the damage and the animation table, the third step throws a ConfigException
    /// that names the animation file as its source and the damage file in its message.
    /// </summary>
    public ConfigTable<InteractionConfig> InteractionTable =>
        field ??= new ConfigTableMerger<InteractionConfig>()
            .CombineDictionary(InteractionDamageTable)
            .CombineDictionary(InteractionDamageSimpleTable)
            .CombineDictionary(InteractionAnimationTable)
            .ToTable();

    /// <summary>
    /// Each part is loaded just before it is combined, so the first read can open up to ten files.
    /// If the seventh, the patrol table, fails to load, nothing is stored here, but the six before
    /// it stay in their own fields; the next read starts a new merge and takes those six from
    /// memory.
    /// </summary>
    public ConfigTable<BehaviourConfig> BehaviourTable =>
        field ??= new ConfigTableMerger<BehaviourConfig>()
            .CombineDictionary(MonsterBehaviourTable)
            .CombineDictionary(FleeBehaviourTable)
            .CombineDictionary(NoclipBehaviourTable)
            .CombineDictionary(TriggeredBehaviourTable)
            .CombineDictionary(SwitchBehaviourTable)
            .CombineDictionary(WanderingBehaviourTable)
            .CombineDictionary(PatrolBehaviourTable)
            .CombineDictionary(AutoCollectionBehaviourTable)
            .CombineDictionary(BotBehaviourTable)
            .CombineDictionary(StunBehaviourTable)
            .ToTable();

    /// <summary>
    /// Circles come first and then rectangles, each in file order: 3 circles and 2 rectangles give
    /// 5 rows, with the rectangles last. The size of the merged table, not of its parts, decides
    /// whether ConfigMap compares keys one by one (up to 8 rows) or hashes them.
    /// </summary>
    public ConfigTable<ColliderConfig> ColliderTable =>
        field ??= new ConfigTableMerger<ColliderConfig>()
            .CombineDictionary(ColliderCircleTable)
            .CombineDictionary(ColliderRectangleTable)
            .ToTable();

    /// <summary>
    /// Unlike the getters, this keeps no result here, and records call it again at each read of a
    /// text, so an implementation must follow a change of language by itself and stay cheap to
    /// call.
    /// </summary>
    public abstract string Localize(string key);

    /// <summary>
    /// The name has no folder or extension; the implementation adds them. An error must be thrown
    /// and not returned as null, because a null result would look like a table not yet loaded.
    /// </summary>
    protected abstract ConfigTable<T> GetTableConfig<T>(string name)
        where T : IConfig;

    /// <summary>
    /// Same contract as GetTableConfig, but the file holds one record instead of rows by id.
    /// </summary>
    protected abstract T GetConfig<T>(string name)
        where T : IConfig;

    /// <summary>
    /// The field is passed by reference so that the assignment lands in the property's own storage.
    /// It happens only after GetTableConfig returns, so an exception leaves the field null.
    /// </summary>
    private ConfigTable<T> Table<T>(ref ConfigTable<T>? cache)
        where T : IConfig => cache ??= GetTableConfig<T>(ConfigNames.Of(typeof(T)));

    /// <summary>
    /// Two properties with the same record type would share a file name, yet each would load and
    /// keep its own instance, since the cache belongs to the property and not to the type.
    /// </summary>
    private T Single<T>(ref T? cache)
        where T : IConfig => cache ??= GetConfig<T>(ConfigNames.Of(typeof(T)));
}

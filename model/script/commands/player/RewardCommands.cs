using System.Globalization;

namespace Veltrane.Model.Script.Commands;

/// <summary>Gives experience, up to the cap.</summary>
public sealed class AddExperienceCommand() : ScriptAction("experience")
{
    protected override void Run(ScriptCall call)
    {
        var amount = call.Int32("experience");
        var added = call.SubjectAs<HasExperienceLevel>("Subject can't receive xp!")
            .ExperienceLevel.AddExperience(amount);
        NotificationCenter.AddNotification(call.Subject, new NotificationAddExperience(added));
    }
}

/// <summary>The player's level.</summary>
public sealed class GetLevelCommand : ScriptNumber
{
    protected override long Compute(ScriptCall call) => call.SubjectAs<HasExperienceLevel>().ExperienceLevel.Level;
}

/// <summary>Gives exactly the experience that is missing to the next level.</summary>
public sealed class LevelUpCommand : ScriptAction
{
    protected override void Run(ScriptCall call)
    {
        var progress = call.SubjectAs<User>("Can not level up, subject should be User").ExperienceLevel;
        var next = Tables.ExperienceTable[(progress.Level + 1).ToString(CultureInfo.InvariantCulture)];
        progress.AddExperience(next.Experience - progress.Experience);
    }
}

/// <summary>Gives money, or takes as much of it as there is.</summary>
public sealed class ChangeMoneyCommand() : ScriptAction("moneyId:money", "quantity")
{
    protected override void Run(ScriptCall call)
    {
        var (id, quantity) = (call.Key("moneyId"), call.Integer("quantity"));
        var money = call.SubjectAs<IHasMoney>("Target is not IHasMoney").Money;
        if (quantity < 0)
            quantity = Math.Max(quantity, -money.Amount(id));
        money.Change(id, (int)quantity, call.Config.StatisticData);
    }
}

/// <summary>The player's amount of a currency.</summary>
public sealed class GetMoneyCommand() : ScriptNumber("moneyId:money")
{
    protected override long Compute(ScriptCall call) => call.User.Money.Amount(call.Text("moneyId"));
}

/// <summary>Teaches the player an ability.</summary>
public sealed class AddAbilityCommand() : ScriptAction("abilityId:ability")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Key("abilityId");
        Find(Tables.AbilityTable, id, "ability");
        if (!call.User.Abilities.IsAbilityAvailable(id))
            call.User.Abilities.AddAbility(id);
    }
}

/// <summary>Opens the lorebook up to a page.</summary>
public sealed class AddLorebookPageCommand() : ScriptAction("lorebookPageId:lorebookPage")
{
    protected override void Run(ScriptCall call) =>
        call.SubjectAs<User>("Can not add lorebook page, subject should be User")
            .Lorebook.AddNewPage(call.Key("lorebookPageId"));
}

/// <summary>Makes a set of recipes the one that the player crafts from.</summary>
public sealed class AddRecipeSetCommand() : ScriptAction("recipeSetId:recipeSet")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Text("recipeSetId");
        var recipes = call.SubjectAs<User>("Can not add recipe set, subject should be User").RecipeSet;
        recipes.CurrentRecipeSet =
            Tables.RecipeSetTable.Find(id) ?? throw new ArgumentException($"Recipe set with id '{id}' not found");
        NotificationCenter.Changed(recipes);
    }
}

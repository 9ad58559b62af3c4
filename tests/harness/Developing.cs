namespace Veltrane.Harness;

/// <summary>What a developer does with the developer menu.</summary>
public static class Developing
{
    extension(Playthrough game)
    {
        /// <summary>Opens the menu and clicks one of its entries.</summary>
        public void Choose(string entry)
        {
            if (!game.Shows("DeveloperMenu/dev.menu"))
                game.Click("CheatsButton");
            game.Click($"DeveloperMenu/Grid/{entry}");
        }

        /// <summary>Replaces what a field holds.</summary>
        public void Retype(SceneMember field, string text)
        {
            game.Click(field);
            field.Require<InputField>().SetSilently("");
            game.Type(text);
        }

        public void Retype(string name, string text) => game.Retype(game.Find(name), text);

        public void JumpTo(string locationId)
        {
            game.Choose("dev.locations");
            game.Retype("Filter", locationId.ToUpperInvariant());
            game.Click($"UIWindowSelectLocation/{locationId}");
            game.UntilLoaded();
        }
    }
}

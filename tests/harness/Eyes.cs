namespace Veltrane.Harness;

/// <summary>What the player sees.</summary>
/// <remarks>
/// A part of the interface is named by its object's name, which the kit takes from its text key, by the text that it
/// shows, or by the class of its window. "UIPanelSettings/Close" is a "Close" anywhere below a "UIPanelSettings".
/// </remarks>
public static class Eyes
{
    /// <summary>
    /// Whether a click on the button would press it: it takes clicks, and no group above it lets the pointer through, as
    /// a panel faded out between its messages does.
    /// </summary>
    public static bool IsPressable(Button button) =>
        button.IsUsable
        && !button.GetAllInParents<CanvasGroup>().Exists(group => group.IsActiveAndEnabled && !group.BlocksPointer);

    extension(Playthrough game)
    {
        /// <summary>The texts of all active labels.</summary>
        public List<string> Texts() =>
            [.. Stage.FindAll<Label>().Select(label => label.Text).Where(text => text != "")];

        /// <summary>Whether an active label contains the text, or the text of that key.</summary>
        public bool Sees(string textOrKey) =>
            game.Texts()
                .Exists(shown =>
                    shown.Contains(ServicesFacade.IsInitialized ? Localization.Get(textOrKey) : textOrKey)
                );

        public bool Shows(string name) => game.FindAll(name) is not [];

        /// <summary>Whether a window, a screen or any other component of that class is active.</summary>
        public bool Shows<T>()
            where T : class => Stage.Find<T>() is not null;

        /// <summary>Waits for an active component of a class.</summary>
        public T Find<T>(double within = 10)
            where T : class
        {
            game.Until(game.Shows<T>, within, $"a {typeof(T).Name}");
            return Stage.Find<T>()!;
        }

        /// <summary>Waits for an active part of the interface.</summary>
        public RectTransform Find(string name, double within = 10)
        {
            game.Until(() => game.Shows(name), within, $"\"{name}\"");
            return game.FindAll(name)[0];
        }

        public List<RectTransform> FindAll(string name) =>
            [
                .. Stage
                    .FindAll<RectTransform>()
                    .Where(part => Matches(part, name.Split('/')) || part.Get<Label>()?.Text == name),
            ];

        /// <summary>The text of the first label in a part.</summary>
        public string TextOf(string name) => game.Find(name).GetInChildren<Label>()?.Text ?? "";

        /// <summary>Whether the first label in a part has letters, and all of them capitals.</summary>
        public bool ReadsInCapitals(string name) =>
            game.TextOf(name) is var text && text.Any(char.IsUpper) && !text.Any(char.IsLower);

        /// <summary>The fields of the recent analytics events of a name.</summary>
        public List<IReadOnlyDictionary<string, object?>> Events(string name) =>
            [
                .. EventRecorder
                    .Analytics.Recent.Where(recorded => recorded.Name == name)
                    .Select(recorded => recorded.Fields),
            ];
    }

    private static bool IsCalled(Transform part, string name) =>
        part.SceneObject.Name == name
        || part.Get<Label>()?.Text == name
        || part.Get<AbstractUserInterfaceElement>()?.GetType().Name == name;

    private static bool Matches(Transform part, ReadOnlySpan<string> names)
    {
        if (!IsCalled(part, names[^1]))
            return false;

        names = names[..^1];
        for (var ancestor = part.Parent; ancestor is not null && !names.IsEmpty; ancestor = ancestor.Parent)
        {
            if (IsCalled(ancestor, names[^1]))
                names = names[..^1];
        }

        return names.IsEmpty;
    }
}

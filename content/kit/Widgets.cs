namespace Veltrane.Content.Layouts;

/// <summary>The client's own widgets, in the look of the kit.</summary>
public static class Widgets
{
    extension(Button button)
    {
        /// <summary>For a button whose action code hands over, and which clicks audibly.</summary>
        public UIButton AsUIButton() => button.SceneObject.Add(new UIButton { _button = button });

        /// <summary>For a button whose caption code writes too; make the button without a key.</summary>
        public UIButtonText AsUIButtonText() =>
            button.SceneObject.Add(new UIButtonText { _button = button, _text = button.Caption });

        /// <summary>Makes it open one page of the settings.</summary>
        public Button Opens<T>()
            where T : SettingsButton, new() => button.With(new T { _openButton = button });
    }

    extension(SceneMember parent)
    {
        /// <summary>A radio box that looks like a switch.</summary>
        public UIRadioBox RadioSwitch()
        {
            var toggle = parent.Switch();
            var box = toggle.SceneObject.Add(
                new UIRadioBox { _onImage = toggle.ShownWhenOn, _offImage = toggle.ShownWhenOff }
            );
            toggle.DestroyNow();
            return box;
        }

        /// <summary>A radio box that looks like a tab, in the group of its strip: <c>strip.Require&lt;UIRadioButtonsGroup&gt;()</c>.</summary>
        public UIRadioBox RadioTab(string? key, Sprite? glyph = null)
        {
            var box = parent.TabFace(key, glyph, out var selection).Add(new UIRadioBox { _onImage = selection });
            var group = parent.GetOrAdd<UIRadioButtonsGroup>();
            group._buttons = [.. group._buttons, box];
            return box;
        }

        /// <summary>A list that takes the room left and recycles its rows; give it their pool with <c>Pool</c>.</summary>
        public InfinityScrollRect RecyclingList(Vector2 cell, float gap = Theme.Unit, Axis axis = Axis.Vertical)
        {
            var list = parent.Scroll<InfinityScrollRect>(axis);
            (list.CellSize, list.Spacing) = (cell, new(gap));
            list.Content.Pin(Alignment.TopLeft);
            return list;
        }

        /// <summary>A badge on the corner of a button, hidden while its count is 0.</summary>
        public T Counter<T>(int limit = 99)
            where T : CounterUI, new()
        {
            var badge = parent.CornerBadge().Hidden();
            return parent.SceneObject.Add(
                new T
                {
                    _counterText = badge.Caption,
                    _disableObject = badge,
                    _limit = limit,
                }
            );
        }
    }

    /// <summary>Keeps a property of a part equal to an observable field of a component.</summary>
    public static T Bound<T>(this T part, string property, Component source, string sourceField)
        where T : Component =>
        part.With(
            new SimplePropertyBinding
            {
                Source = source,
                SourcePropertyName = sourceField,
                Target = part,
                TargetPropertyName = property,
            }
        );

    /// <summary>Makes the views that a list recycles, each of the size of its cell.</summary>
    public static T[] Pool<T>(this RecyclingScroll list, int count, Action<T, SceneObject> build)
        where T : Component, new()
    {
        var views = new T[count];
        for (var i = 0; i < count; i++)
        {
            var root = list.Content.Box(typeof(T).Name).Sized(list.CellSize.X, list.CellSize.Y).Pin(Alignment.TopLeft);
            build(views[i] = root.Add<T>(), root);
        }
        return views;
    }
}

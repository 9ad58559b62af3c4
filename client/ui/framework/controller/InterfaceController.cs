/*
 * Opens and closes the elements of the interface, each made by the provider from the key of its
 * setup and filled by InitWith. Static methods reach the one instance through Expected or Open.
 * OpenElements lists windows, panels and HUD panels, CurrentScreen holds the screen, and
 * FixedPanels keeps the reusable tooltips and hints outside both. Closing an ordinary element runs
 * its Final, takes it off the list and has the provider destroy it, while windows and panels also
 * raise a close event.
 */
using Element = Veltrane.Client.UI.AbstractUserInterfaceElement;

namespace Veltrane.Client.UI;

/// <summary>The root of the interface: one screen with its HUD panels, one window over it, and a stack of panels over that.</summary>
/// <remarks>An element that fails to open or to close is reported here, and never troubles the code that asked.</remarks>
public sealed class InterfaceController : DroskSingleton<InterfaceController>
{
    private const float LabelSeconds = 1.5f;

    private static readonly ILog Log = LogManager.GetLogger<InterfaceController>();

    [Setting]
    internal Canvas _hudRootCanvas = null!;

    [Setting]
    internal Canvas _windowsRootCanvas = null!;

    [Setting]
    internal Canvas _popupsRootCanvas = null!;

    [Setting]
    internal Canvas _overlayCanvas = null!;

    [Setting]
    internal SceneObject? _windowsBackground;

    [Setting]
    internal SceneObject _panelsBackground = null!;

    [Setting]
    internal AbstractSetupableProvider _elementsProvider = null!;

    [Setting]
    internal PopupWindow _popupWindowTemplate = null!;

    [Setting]
    internal UICutsceneFader _cutsceneFader = null!;

    private readonly OpenElements _open = new();
    private readonly InterfaceSwitchManager _interfaceSwitchManager = new();
    private readonly FixedPanels _fixedPanels;
    private ILabelPopups? _popupTextController;

    /// <summary>
    /// The lambda reads the provider and canvas only when a fixed panel is first needed, as neither
    /// is set yet while the constructor runs.
    /// </summary>
    public InterfaceController() => _fixedPanels = new(key => _elementsProvider.GetOrPanic(key, _popupsRootCanvas));

    /// <summary>
    /// Static events outlive the instance and hold on to their subscribers, which must unsubscribe
    /// themselves. HUD panels raise none of them.
    /// </summary>
    public static event Action<Element>? OpenWindowEvent;
    public static event Action<Element>? OpenScreenEvent;
    public static event Action<Element>? CloseWindowEvent;
    public static event Action<Element>? OpenPanelEvent;
    public static event Action<Element>? ClosePanelEvent;

    /// <summary>While set, requests for windows, panels and screens are ignored.</summary>
    public static bool DisableNewInterfaceElements { get; set; }

    public static int WindowsCount => Open?.Count(UIElementType.Window) ?? 0;

    public Element? CurrentScreen
    {
        get => field.OrNull();
        private set;
    }

    public Canvas OverlayCanvas => _overlayCanvas;
    public UICutsceneFader CutsceneFader => _cutsceneFader;
    /// <summary>
    /// Each read builds a new list, so one held by a caller does not follow later openings and
    /// closings.
    /// </summary>
    public IReadOnlyList<Element> Windows => _open.Of(UIElementType.Window);
    public IReadOnlyList<Element> Panels => _open.Of(UIElementType.Panel);
    public IReadOnlyList<Element> HudPanels => _open.Of(UIElementType.Hud);

    /// <summary>
    /// For plain questions: without an instance they answer zero, false or null, and nothing is
    /// logged.
    /// </summary>
    private static OpenElements? Open => HasInstance ? Instance._open : null;

    /// <summary>
    /// For requests that need the instance: its absence is logged, and the null turns the caller's
    /// request into nothing.
    /// </summary>
    private static InterfaceController? Expected
    {
        get
        {
            if (HasInstance)
                return Instance;
            Log.Error("InterfaceController instance == null!");
            return null;
        }
    }

    /// <summary>
    /// Null can mean that new elements are disabled, that there is no instance, or that the window
    /// could not be made or filled.
    /// </summary>
    public static Element? OpenWindow(AbstractWindowSetup setup) =>
        DisableNewInterfaceElements ? null : Expected?.ShowWindow(setup);

    public static Element? OpenPanel(AbstractWindowSetup setup) =>
        DisableNewInterfaceElements ? null : Expected?.ShowPanel(setup);

    /// <summary>
    /// Does not look at DisableNewInterfaceElements, so HUD panels open even while it is set.
    /// </summary>
    public static Element? OpenHUDPanel(AbstractWindowSetup setup) =>
        Expected is { } self ? self.Create(setup, UIElementType.Hud, self._hudRootCanvas) : null;

    public static void OpenScreen(AbstractScreenSetup setup)
    {
        if (!DisableNewInterfaceElements)
            Expected?.ShowScreen(setup);
    }

    /// <summary>Closes an element in the way in which it was opened.</summary>
    public static void Close(Element? element)
    {
        if (!element.IsAlive() || Expected is not { } self)
            return;

        // The list knows how an element was opened. One that is not listed can still be the screen
        // or a fixed panel, so those are tried next.
        if (self._open.TypeOf(element) is { } type)
            Close(element, type);
        else if (element == self.CurrentScreen)
            CloseScreen(element);
        else
            self._fixedPanels.TryHide(element);
    }

    public static void CloseWindow(Element? window)
    {
        if (Expected is not { } self || !window.IsAlive() || self._fixedPanels.TryHide(window))
            return;

        // Final still finds the window in the list, whereas a panel or HUD panel is taken off
        // before its own Final runs.
        Finalise(window);
        self._open.Remove(window);
        // Raised between removal and destruction: subscribers no longer find the window counted,
        // but can still read the element.
        Guard(() => CloseWindowEvent?.Invoke(window), nameof(CloseWindowEvent), window);
        self._elementsProvider.Destroy(window);
        // If another window is still listed, the newest one is shown and the background stays on.
        self._open.Last([UIElementType.Window])?.SetVisibility(true);
        self._windowsBackground?.Active = WindowsCount > 0;
    }

    public static void ClosePanel(Element? panel)
    {
        if (Expected is not { } self || !panel.IsAlive())
            return;

        // A panel that TryHide accepts is only hidden for reuse. It was never listed, and no
        // ClosePanelEvent is raised for it.
        if (!self._fixedPanels.TryHide(panel))
        {
            self._open.Remove(panel);
            Finalise(panel);
            Guard(() => ClosePanelEvent?.Invoke(panel), nameof(ClosePanelEvent), panel);
            self._elementsProvider.Destroy(panel);
        }
        // Needed after either way of closing, so that the background moves under the new top panel
        // or goes with the last one.
        self.RestackPanels();
    }

    public static void CloseHUDPanel(Element? panel)
    {
        if (Expected is not { } self || !panel.IsAlive())
            return;

        self._open.Remove(panel);
        Finalise(panel);
        self._elementsProvider.Destroy(panel);
    }

    /// <summary>The HUD panels and windows go with the screen; the panels stay.</summary>
    public static void CloseScreen(Element? screen)
    {
        if (Expected is not { } self || !screen.IsAlive())
            return;

        // Goes through CloseEvery, so cheat elements stay open when the screen goes.
        CloseElements(UIElementType.Hud, UIElementType.Window);
        Finalise(screen);
        self._elementsProvider.Destroy(screen);
        // The screen passed in need not be the current one, which must then stay recorded.
        if (self.CurrentScreen == screen)
            self.CurrentScreen = null;
    }

    public static void CloseElements(params ReadOnlySpan<UIElementType> types)
    {
        foreach (var type in types)
            Expected?.CloseEvery(type);
    }

    /// <summary>
    /// Panels close before windows; the screen and the HUD panels are left alone.
    /// </summary>
    public static void CloseAll() => CloseElements(UIElementType.Panel, UIElementType.Window);

    /// <summary>Whether a window or a panel, other than a developer's, covers the game.</summary>
    public static bool IsAnythingOpened() => Open?.AnyCoversTheGame() == true;

    public static bool AnyPanelOpened() => IsAnyElementOfTypeOpened(UIElementType.Panel);

    /// <summary>
    /// A value outside the enum throws instead of answering false. Without an instance the count is
    /// null, and null &gt; 0 gives false.
    /// </summary>
    public static bool IsAnyElementOfTypeOpened(UIElementType elementType) =>
        Enum.IsDefined(elementType)
            ? Open?.Count(elementType) > 0
            : throw new ArgumentOutOfRangeException(nameof(elementType));

    /// <summary>Whether the current screen is the one that a class of setup opens.</summary>
    public static bool IsScreen<TSetup>()
        where TSetup : AbstractScreenSetup => HasInstance && Instance.CurrentScreen?.Setup is TSetup;

    public static Element? GetElementByInterfaceId(string? interfaceId) => Open?.WithInterfaceId(interfaceId);

    /// <summary>
    /// Compares the exact class, so a window whose class derives from T is not found. Of several
    /// matches, the one opened first is returned.
    /// </summary>
    public static T? GetWindowOfType<T>()
        where T : Element => Open?.FirstOfClass<T>(UIElementType.Window);

    public static T? GetPanelOfType<T>()
        where T : Element => Open?.FirstOfClass<T>(UIElementType.Panel);

    /// <summary>The element of these kinds that was opened last.</summary>
    public Element? GetTopOpenedElement(params ReadOnlySpan<UIElementType> types) => _open.Last(types);

    public void CloseAllOpenedWindows() => CloseEvery(UIElementType.Window);

    public void CloseAllOpenedPanels() => CloseEvery(UIElementType.Panel);

    public void CloseAllHUDPanels() => CloseEvery(UIElementType.Hud);

    /// <summary>Opens even while <see cref="DisableNewInterfaceElements"/> is set.</summary>
    public Element? OpenWindowWithDefaultSetup(Type type) =>
        _interfaceSwitchManager.GetDefaultSetup(type) is { } setup ? ShowWindow(setup) : null;

    public Element? OpenWindowWithDefaultSetup<T>()
        where T : AbstractWindowSetup => OpenWindowWithDefaultSetup(typeof(T));

    /// <summary>
    /// Goes through the static OpenPanel and so obeys DisableNewInterfaceElements, unlike its
    /// counterpart for windows. Null also when the type has no default setup.
    /// </summary>
    public Element? OpenPanelWithDefaultSetup(Type type) =>
        _interfaceSwitchManager.GetDefaultSetup(type) is { } setup ? OpenPanel(setup) : null;

    public Element? OpenPanelWithDefaultSetup<T>()
        where T : AbstractWindowSetup => OpenPanelWithDefaultSetup(typeof(T));

    /// <inheritdoc cref="PopupWindow.Show"/>
    public void ShowPopupWindow(string text, float duration) =>
        _popupWindowTemplate.Instantiate(_popupsRootCanvas).Show(text, duration);

    /// <summary>
    /// An empty or missing translation shows the key itself.
    /// </summary>
    public void ShowPopupWindowWithLocalization(string key, float duration) =>
        ShowPopupWindow(Localization.Get(key) is { Length: > 0 } text ? text : key, duration);

    public void ClosePopupWindow(PopupWindow popup) => popup.Close();

    /// <summary>Takes away at once the hints that would otherwise fade in their own time.</summary>
    public void HideHints() => _fixedPanels.HideNotices();

    /// <summary>
    /// Takes away the game's hints and toasts, which speak of a screen that is going: a screen that covers the whole
    /// window, as loading does, would otherwise have them over it, and a click on one would lead from it into the game.
    /// </summary>
    public void HideNotices()
    {
        HideHints();
        // Toasts are in no list, so they are looked for in the scene below the canvas on which
        // they were instantiated.
        foreach (var toast in _popupsRootCanvas.SceneObject.GetAllInChildren<PopupWindow>(includeInactive: true))
            toast.Close();
    }

    /// <summary>
    /// The label is dropped silently while no popup controller is registered.
    /// </summary>
    public void ShowLabelPopup(string label, Color color, ILabelCoordsProvider target) =>
        _popupTextController.OrNull()?.Show(label, color, target, LabelSeconds);

    public void RegisterPopup(ILabelPopups controller) => _popupTextController = controller;

    public void UnregisterPopup(ILabelPopups controller)
    {
        // Only the registered controller may clear the field: if B registers after A, a late
        // unregistering of A leaves B in place.
        if (_popupTextController == controller)
            _popupTextController = null;
    }

    protected override void OnRegistered() => _cutsceneFader.Hide();

    /// <summary>
    /// Takes the type as an argument because Create also closes elements that failed before they
    /// were listed.
    /// </summary>
    private static void Close(Element element, UIElementType type)
    {
        if (type == UIElementType.Window)
            CloseWindow(element);
        else if (type == UIElementType.Panel)
            ClosePanel(element);
        else
            CloseHUDPanel(element);
    }

    private static void Finalise(Element element) => Guard(element.Final, nameof(element.Final), element);

    /// <summary>
    /// Catches and reports the exception so that the caller can go on to remove and destroy the
    /// element. If one subscriber to an event throws, those after it are not called.
    /// </summary>
    private static void Guard(Action action, string name, Element element)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            AnalyticsLib.ReportUnexpectedBehaviour(
                $"Error while invoking {name} for {element.GetSetupKey()}",
                nameof(InterfaceController),
                exception
            );
        }
    }

    /// <summary>
    /// Leaves one window at most: those with the same key close first, then all the others, cheat
    /// windows included.
    /// </summary>
    private Element? ShowWindow(AbstractWindowSetup setup)
    {
        // The old window goes first, even if the new one then fails to open.
        while (Find(UIElementType.Window, setup) is { } twin)
            CloseWindow(twin);

        // A window may open another as it closes.
        while (Windows is [var other, ..])
            CloseWindow(other);

        if (Create(setup, UIElementType.Window, _windowsRootCanvas) is not { } window)
            return null;

        OpenWindowEvent?.Invoke(window);
        // Closing the previous windows may have switched the background off, so it is set again
        // from the new count.
        _windowsBackground?.Active = WindowsCount > 0;
        return window;
    }

    private Element? ShowPanel(AbstractWindowSetup setup)
    {
        // True means the setup belongs to a fixed panel, even if creating it gave null, so no
        // ordinary panel is then tried. Otherwise an open panel with the same key is reused before
        // a new one is made.
        if (!_fixedPanels.TryOpen(setup, out var panel))
            panel = Find(UIElementType.Panel, setup) is { } open
                ? Reopen(open, setup)
                : Create(setup, UIElementType.Panel, _popupsRootCanvas);

        RestackPanels();
        if (panel is not null)
            OpenPanelEvent?.Invoke(panel);
        return panel;
    }

    private Element? Reopen(Element panel, AbstractWindowSetup setup)
    {
        // The same element is filled again, so its old contents must be finalised before InitWith.
        Finalise(panel);
        if (!panel.InitWith(setup))
        {
            ClosePanel(panel);
            return null;
        }

        // Meant: asking again for an open panel leaves it alone on the stack.
        CloseEach(UIElementType.Panel, other => other != panel);
        return panel;
    }

    private void ShowScreen(AbstractScreenSetup setup)
    {
        // Asking for the screen already shown keeps it with its old setup, unless the new setup
        // forces a reload.
        if (!setup.ForceReload && CurrentScreen?.GetSetupKey() == setup.GetKey())
            return;
        // The new screen is made before the old one closes, so a key without an element leaves the
        // old screen in place.
        if (_elementsProvider.GetOrPanic(setup.GetKey(), _hudRootCanvas) is not { } screen)
            return;

        // Must come before InitWith, or it would also close HUD panels and windows that the new
        // screen opens while being filled.
        CloseScreen(CurrentScreen);

        // A screen that failed is current all the same, or it would be asked for again and again.
        screen.InitWith(setup);
        CurrentScreen = screen;
        OpenScreenEvent?.Invoke(screen);
    }

    /// <summary>
    /// Two setups with equal keys count as the same element, whatever else they hold.
    /// </summary>
    private Element? Find(UIElementType type, AbstractSetup setup) =>
        _open.Of(type).Find(element => element.GetSetupKey() == setup.GetKey());

    private Element? Create(AbstractWindowSetup setup, UIElementType type, Canvas canvas)
    {
        if (_elementsProvider.GetOrPanic(setup.GetKey(), canvas) is not { } element)
            return null;

        if (!element.InitWith(setup))
        {
            // Closing runs Final and destroys the element. For a window or panel it also raises
            // the close event, though no open event came before.
            Close(element, type);
            return null;
        }

        // Listed only once InitWith has succeeded, so code run by InitWith does not find the
        // element among the open ones.
        _open.Add(element, type);
        return element;
    }

    /// <summary>
    /// Spares cheat elements. The item tooltip and quest description are not listed, so they are
    /// hidden separately, but not when only HUD panels close.
    /// </summary>
    private void CloseEvery(UIElementType type)
    {
        CloseEach(type, element => !element.IsCheatElement);
        if (type != UIElementType.Hud)
            _fixedPanels.HideDescriptions();
    }

    private void CloseEach(UIElementType type, Predicate<Element> shouldClose)
    {
        // An element may take another with it as it closes.
        foreach (var element in _open.Of(type))
        {
            // The loop runs over a copy. If closing A also closes B, B is still in the copy but
            // has no type any more and is skipped.
            if (_open.TypeOf(element) is not null && shouldClose(element))
                Close(element, type);
        }
    }

    private void RestackPanels()
    {
        var count = 0;
        // The sort is stable: panels opened with orders 5, 0, 5 get indices 1, 0, 2, so equal
        // orders keep their order of opening.
        foreach (var panel in Panels.OrderBy(panel => panel.Order))
            panel.Transform.SiblingIndex = count++;

        _panelsBackground.Active = count > 0;
        // Takes the index just given to the last panel, 2 of three, which pushes that panel up and
        // puts the background right beneath it if they share a parent. Max keeps the index at 0
        // when no panel is open.
        _panelsBackground.Transform.SiblingIndex = Math.Max(count - 1, 0);
    }
}

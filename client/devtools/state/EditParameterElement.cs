namespace Veltrane.Client.DevTools;

/// <summary>One parameter in a list; it follows the game until a new value is typed.</summary>
public sealed class EditParameterElement : Component
{
    [Setting]
    internal Label _parameterId = null!;

    [Setting]
    internal InputField _value = null!;

    [Setting]
    internal Toggle? _toggle;

    [Setting]
    internal SceneObject? _iconLocation;

    [Setting]
    internal SceneObject? _iconUser;

    private EditParametersData _content = new();
    private NotificationListener? _listener;
    private long _shown;

    public void SetContent(EditParametersData data)
    {
        _content = data;
        var isUsers = data.Source == ParameterSource.User;
        _parameterId.Text = (isUsers ? "(U)    " : "(L)    ") + data.Id;
        _iconUser?.Active = isUsers;
        _iconLocation?.Active = !isUsers;
        _toggle?.SetSilently(data.IsSelected);
        ShowValue();
        NotificationListener.Resubscribe(ref _listener, EditParametersData.ContainerOf(data.Source), OnNotifications);
    }

    public void ChangeIsSelected(bool selected) => _content.IsSelected = selected;

    public void ChangeValue(string text)
    {
        if (long.TryParse(text, out var value) && value != _shown)
            (_content.Value, _content.IsEdited) = (value, true);
        ShowValue();
    }

    protected override void OnCreate()
    {
        _toggle?.Changed += ChangeIsSelected;
        _value.EditEnded += ChangeValue;
    }

    protected override void OnDisable() => _listener?.StopListen();

    private void OnNotifications(INotificationContainer container)
    {
        foreach (var change in container.All<NotificationParameterChanged>())
        {
            if (change.ParameterId == _content.Id && Control.Focused != _value)
                ShowValue();
        }
    }

    private void ShowValue()
    {
        _shown = _content.IsEdited ? _content.Value : _content.CurrentValue;
        _value.SetSilently($"{_shown}");
    }
}

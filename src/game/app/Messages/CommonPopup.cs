namespace Cindra;

/// <summary>
/// The one message box. A message with a callback waits its turn and is always answered, also when it is cleared away;
/// one without is dropped while another is up.
/// </summary>
public partial class CommonPopup : SUIPanel
{
    [Flags]
    public enum eButtonType { None = 1, No = 2, Yes = 4, Ad = 8 }

    public enum eResultType { None, Yes, No }

    readonly Queue<object?[]> _waiting = [];
    eButtonType _buttonType;
    eResultType _resultType;
    Action<bool>? _callBack;
    bool _isAnswering;

    /// <summary>The message that is shown, or was shown last.</summary>
    public Attribute? Message { get; private set; }

    protected internal override bool StaysOnTop => true;

    /// <summary>Without a pressed button it is the most cautious of those shown; without buttons there is none.</summary>
    bool? Answer => _resultType switch
    {
        eResultType.Yes => true,
        eResultType.No => false,
        _ when _buttonType.HasFlag(eButtonType.No) => false,
        _ when _buttonType.HasFlag(eButtonType.Yes) => true,
        _ => _buttonType.HasFlag(eButtonType.Ad) ? false : null,
    };

    /// <summary>Shows a notice with one button. All three are text keys.</summary>
    public static void Tell(string? title, string? description, string? button, Action<bool>? callback = null) =>
        UIManager.Instance.ShowPopup<CommonPopup>(
            new Attribute { title = title, description = description, button_yes = button, buttonType = eButtonType.Yes },
                callback);

    /// <summary>Asks, with a button for each answer; the callback gets true for yes, which destroys something.</summary>
    public static void AskToDestroy(string title, string description, string no, string yes, Action<bool> callback) =>
        UIManager.Instance.ShowPopup<CommonPopup>(
            new Attribute
            {
                title = title,
                description = description,
                button_no = no,
                button_yes = yes,
                isDestructive = true,
            },
            callback);

    public void OnClickYes() => Press(eResultType.Yes);

    public void OnClickNo() => Press(eResultType.No);

    public override void BackPress()
    {
        if (!IsShow)
            return;
        var report = Report();
        _isAnswering = true;
        base.BackPress();
        _isAnswering = false;
        report();
    }

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _resultType = eResultType.None;
        _callBack = pArgv.OfType<Action<bool>>().LastOrDefault();
        if (pArgv.OfType<Attribute>().LastOrDefault() is not { } message)
            return;
        Message = message;
        _buttonType = message.buttonType;
        Display(message);
        Log.Info($"Message: {message.description}");
    }

    public override void OnHide()
    {
        // Cleared away, most likely by a mode that is still entering: the answer waits until that is over.
        if (!_isAnswering)
            Host.Current.Post(Report());
    }

    protected override void OnShowAgain(object?[] pArgv)
    {
        if (pArgv.OfType<Action<bool>>().Any())
            _waiting.Enqueue(pArgv);
    }

    void Press(eResultType result)
    {
        _resultType = result;
        BackPress();
    }

    /// <summary>What ends the present message: its answer, then the next one in line.</summary>
    Action Report()
    {
        var (callback, answer) = (_callBack, Answer);
        return () =>
        {
            try
            {
                if (answer is { } given)
                    callback?.Invoke(given);
            }
            finally
            {
                if (!IsShow && _waiting.TryDequeue(out var next))
                    ShowPopup(true, next);
            }
        };
    }

    /// <summary>A message. Its texts are keys; an empty one shows nothing.</summary>
    public sealed class Attribute
    {
        public string? title;
        public string? description;
        public string? button_yes;
        public string? button_no;
        public List<RewardAttribute> rewards = [];
        public eButtonType buttonType = eButtonType.No | eButtonType.Yes;

        /// <summary>Yes destroys something, and is shown in red.</summary>
        public bool isDestructive;
    }
}

public sealed class NoticePopup : CommonPopup;

using System.Collections;
using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// The back key (Escape on the desktop). Every scene puts its back action at the bottom of one stack of
/// commands when it has loaded, each pop-up opened outside the room pushes the command that closes it,
/// and the room pushes its own. A press runs the top command by method name on the main camera's object
/// (or, for pop-ups, on "Canvas") and then ignores the key for two seconds.
/// A command is a method name, optionally followed by "*" and one string argument.
/// One dispatcher serves the whole run; its object survives scene loads.
/// </summary>
public sealed class EscapeButtonManager : Behaviour
{
    /// <summary>Separates a command's method name from its argument.</summary>
    public const char Separator = '*';

    /// <summary>The command that closes a pop-up through the pop-up manager on "Canvas".</summary>
    public const string ClosePopUpCommand = "ClosePopUpMenuEsc";

    /// <summary>The room's back action; while it is the only entry the back key runs it and keeps it.</summary>
    public const string PauseCommand = "btnPauseClick";

    /// <summary>How long the back key is ignored after a press.</summary>
    public const float LockoutSeconds = 2f;

    /// <summary>The back-button commands, newest on top. Emptied at every scene load.</summary>
    public static readonly Stack<string> EscapeButonFunctionStack = new();

    /// <summary>While true the back key is ignored.</summary>
    public bool bDisableEsc;

    /// <summary>Pushes a command: the name alone when the argument is empty, else name, "*" and argument.</summary>
    public static void AddEscapeButonFunction(string functionName, string functionParam)
    {
        if (string.IsNullOrEmpty(functionName))
        {
            Debug.LogWarning("A back-button command without a method name was ignored.");
            return;
        }
        EscapeButonFunctionStack.Push(Command(functionName, functionParam));
    }

    /// <summary>A command as it stands on the stack: the name alone when the argument is empty, else name, "*" and argument.</summary>
    public static string Command(string functionName, string? functionParam) =>
        string.IsNullOrEmpty(functionParam) ? functionName : functionName + Separator + functionParam;

    /// <summary>True when that very entry (not only an equal one) is on the stack.</summary>
    internal static bool Holds(string entry) => EscapeButonFunctionStack.Any(e => ReferenceEquals(e, entry));

    /// <summary>Takes that very entry off, wherever it is; the entries above and below it keep their order.</summary>
    internal static void Remove(string entry)
    {
        if (!Holds(entry))
        {
            return;
        }
        var bottomUp = EscapeButonFunctionStack.Reverse().Where(e => !ReferenceEquals(e, entry)).ToArray();
        EscapeButonFunctionStack.Clear();
        foreach (var e in bottomUp)
        {
            EscapeButonFunctionStack.Push(e);
        }
    }

    /// <summary>The default back command of a scene, or null for a scene without one.</summary>
    public static string? DefaultCommandFor(string sceneName) => sceneName switch
    {
        "Home" => "ExitGame",
        "Map" => "btnBackClick",
        "Room" => PauseCommand,
        _ => null,
    };

    protected override void Awake()
    {
        gameObject.World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        gameObject.World.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        EscapeButonFunctionStack.Clear();
        bDisableEsc = false;
        var command = DefaultCommandFor(scene.name);
        if (command is not null)
        {
            AddEscapeButonFunction(command, "");
        }
    }

    protected override void Update()
    {
        if (bDisableEsc || !Content.Controls.ControlTable.Pressed(Content.Controls.GameAction.Back))
        {
            return;
        }
        var stack = EscapeButonFunctionStack;
        if (stack.Count > 0)
        {
            Debug.Log(stack.Count + "    " + stack.Peek());
            bDisableEsc = true;
            Dispatch(stack.Peek());
        }
        StartCoroutine("DisableEsc");
    }

    static void Dispatch(string top)
    {
        var stack = EscapeButonFunctionStack;
        if (top.Contains(Separator))
        {
            var pieces = top.Split(Separator);
            var method = pieces[0];
            var argument = pieces[1];
            Debug.Log(method);
            if (method == ClosePopUpCommand)
            {
                // The pop-up manager removes the entry when it closes the pop-up.
                GameObject.Find("Canvas")?.SendMessage(ClosePopUpCommand, argument);
                return;
            }
            MainCameraObject()?.SendMessage(method, argument);
            if (stack.Count > 0)
            {
                stack.Pop();
            }
            return;
        }
        if (stack.Count == 1 && top == PauseCommand)
        {
            MainCameraObject()?.SendMessage(PauseCommand);
            return;
        }
        stack.Pop();
        MainCameraObject()?.SendMessage(top);
    }

    static GameObject? MainCameraObject() => Camera.main?.gameObject;

    IEnumerator DisableEsc()
    {
        yield return new WaitForSeconds(LockoutSeconds);
        bDisableEsc = false;
    }

    internal static void ResetForNewRun() => EscapeButonFunctionStack.Clear();
}

using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// The password field: a pressed key shows its text in clear after asterisks for what came before; on its release
/// everything turns to asterisks, and from the fourth character on every release raises <see cref="onPass"/>.
/// </summary>
public sealed class PasswordText : Behaviour
{
    public const int PassLength = 4;
    public const char Mask = '*';

    public UIText? password;
    public SceneEvent onPass = new();

    private Action<Keyboard, string>? pressed;
    private Action<Keyboard, string>? released;
    // The field's texts by length, made once: typing builds no strings.
    private readonly List<string> masks = new() { "" };

    public string Text => password?.Text ?? "";

    protected override void OnCreate()
    {
        pressed = OnPressed;
        released = OnReleased;
        Keyboard.OnKeyPressed += pressed;
        Keyboard.OnKeyReleased += released;
        ErrorLogin();
    }

    protected override void OnDestroy()
    {
        Keyboard.OnKeyPressed -= pressed;
        Keyboard.OnKeyReleased -= released;
    }

    /// <summary>A failed login: the field is emptied.</summary>
    public void ErrorLogin()
    {
        if (password != null) password.Text = "";
    }

    private void OnPressed(Keyboard sender, string key)
    {
        if (password == null) return;
        int length = password.Text.Length + 1;
        // Filled on the left to the new length; a key text already that long shows as it is.
        password.Text = key.Length >= length ? key : Masked(length - key.Length) + key;
    }

    private void OnReleased(Keyboard sender, string key)
    {
        if (password == null) return;
        int length = password.Text.Length;
        password.Text = Masked(length);
        if (length >= PassLength) onPass.Invoke();
    }

    private string Masked(int length)
    {
        while (masks.Count <= length) masks.Add(new string(Mask, masks.Count));
        return masks[length];
    }
}

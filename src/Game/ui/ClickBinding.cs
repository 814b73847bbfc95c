using System.Reflection;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Binds the button beside it to a public method without parameters of a component, as scene data names them,
/// and plays the button click first.
/// </summary>
public class ClickBinding : Behaviour
{
    /// <summary>The component whose method the button calls.</summary>
    public Component? _target;

    /// <summary>The name of that method.</summary>
    public string _method = "";

    /// <summary>Whether a press plays the button click.</summary>
    public bool _sound = true;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        Button button = GetComponent<Button>() ?? throw new InvalidOperationException($"ClickBinding on '{Name}' needs a Button beside it.");
        Component target = _target ?? throw new InvalidOperationException($"ClickBinding on '{Name}' has no target.");
        MethodInfo method = target.GetType().GetMethod(_method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"ClickBinding on '{Name}': {target.GetType().Name} has no public method {_method}().");
        var call = (Action)method.CreateDelegate(typeof(Action), target);
        button.AddListener(() =>
        {
            if (_sound) AudioManager.Instance?.PlayButtonSound();
            call();
        });
    }
}

using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>Keeps at most one of its toggles on: switching one on switches the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether clicking the toggle that is on may leave the group with none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle keptOn)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != keptOn)
            {
                toggle.IsOn = false;
            }
        }
    }
}

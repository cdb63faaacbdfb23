using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core;

/// <summary>A drop-down list whose entries stand for values.</summary>
internal sealed class OptionDropDown<T>(string name)
{
    private List<T> _values = [];

    public DropDown Control { get; } = new(name);

    /// <summary>A value that is not on offer leaves the selection as it is.</summary>
    public T Value
    {
        get => _values[Control.Value];
        set
        {
            if (_values.IndexOf(value) is >= 0 and var index)
                Control.Value = index;
        }
    }

    public void SetOptions(IEnumerable<T> values, IEnumerable<LocalizedText> options)
    {
        _values = [.. values];
        Control.SetOptions(options);
    }
}

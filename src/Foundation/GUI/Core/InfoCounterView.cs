using System.Globalization;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.Core;

/// <summary>A number on a badge, which hides itself at or below a threshold unless that is negative.</summary>
public class InfoCounterView(int hideIfLessOrEquals = -1, Tone tone = Tone.Neutral) : Badge(tone: tone)
{
    public void SetCounter(int counter)
    {
        Text = counter.ToString(CultureInfo.InvariantCulture);
        if (hideIfLessOrEquals >= 0)
            Active = counter > hideIfLessOrEquals;
    }

    public void SetActive(bool isActive) => Active = isActive;
}

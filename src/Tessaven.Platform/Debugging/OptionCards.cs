/*
 * Finds annotated public members by reflection and builds a control for each, which reads its
 * property once and writes every change straight back to the container. Of sorts and groups the
 * members, ControlFor and EditorFor choose the control, and CardOf arranges each category.
 */
using System.Reflection;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Debugging;

/// <summary>Turns annotated members into controls that bear their names, on one card per category.</summary>
internal static class OptionCards
{
    private const int ButtonsPerRow = 2;

    /// <summary>
    /// Members are sorted before they are grouped, and grouping keeps that order, so containers
    /// that name the same category share a card. At equal Sort a property precedes a method, and
    /// the metadata token settles what is left.
    /// </summary>
    public static IEnumerable<Node> Of(IEnumerable<object> containers) =>
        from container in containers
        from member in container.GetType().GetMembers()
        let annotation = member.GetCustomAttribute<OptionAttribute>()
        where annotation is not null
        orderby annotation.Sort, member is MethodInfo, member.MetadataToken
        group ControlFor(container, member, annotation.Label) by annotation.Category into category
        orderby category.Key.ToUpperInvariant()
        select CardOf(category.Key, [.. category]);

    private static Node ControlFor(object container, MemberInfo member, string label) => member is PropertyInfo property
        ? new Field(label, EditorFor(container, property))
        : new Button(member.Name, label, ((MethodInfo)member).CreateDelegate<Action>(container), ButtonStyles.Compact).Growing();

    private static Node EditorFor(object container, PropertyInfo property)
    {
        void Store<T>(T value) => property.SetValue(container, value);

        // The current value decides the control, not the declared type, so a property that holds
        // null ends in the exception.
        return property.GetValue(container) switch
        {
            int number => new NumberField(property.Name, number, property.GetCustomAttribute<NumberRangeAttribute>(), Store),
            bool isOn => new Toggle(property.Name, Store) { IsOn = isOn },
            Enum choice => Selector(property.Name, choice, Store),
            _ => throw new NotSupportedException($"The debug panel has no control for {property.Name}."),
        };
    }

    private static DropDown Selector(string name, Enum choice, Action<Enum> onChosen)
    {
        // One list serves both directions: the drop-down's index finds the value to store, and the
        // current value finds the index to show.
        var choices = Enum.GetValues(choice.GetType()).Cast<Enum>().ToList();
        var selector = new DropDown(name, index => onChosen(choices[index]));
        selector.SetOptions(choices.Select(one => (LocalizedText)one.ToString())).Value = choices.IndexOf(choice);
        return selector;
    }

    // Neighbouring buttons stand in pairs, and an odd one out comes first: opposites tend to close a category.
    private static Node CardOf(string category, List<Node> controls)
    {
        var card = new Card { new Label(category, TextStyles.Accent) };
        for (var next = 0; next < controls.Count;)
        {
            var buttons = controls.Skip(next).TakeWhile(control => control is Button).Count();
            // Five buttons in a row are laid out as 1, 2, 2: five is odd, so one stands alone, and
            // the four left are taken in pairs. A control that is no button counts zero and goes
            // in by itself.
            var count = buttons > 0 && buttons % ButtonsPerRow == 0 ? ButtonsPerRow : 1;
            card.Add(buttons > 0 ? new Row(Gap.Small) { controls.GetRange(next, count) } : controls[next]);
            next += count;
        }

        return card;
    }
}

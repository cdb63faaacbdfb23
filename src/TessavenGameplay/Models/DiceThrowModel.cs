/*
 * Records a throw of two numbered dice and an event die; 3 and 4 give a Sum of 7.
 */
namespace TessavenGameplay.Models;

public sealed class DiceThrowModel : FlatRecord
{
    public const int DieFaces = 6;

    public Guid PlayerId { get; set; }
    public int Value1 { get; set; }
    public int Value2 { get; set; }
    public DiceEventType EventDice { get; set; }

    public int Sum => Value1 + Value2;
}

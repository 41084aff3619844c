/*
 * Pairs a name with a value held as text, both read-only.
 */
namespace com.orlenta.analytics.tracker;

public interface IParameter
{
    string Name { get; }
    string Value { get; }
}

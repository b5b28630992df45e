using System.Runtime.CompilerServices;

// The benchmarks feed answer bytes to the store's own parse path (AnswerParser), without the network.
[assembly: InternalsVisibleTo("Orvanta.Benchmarks")]

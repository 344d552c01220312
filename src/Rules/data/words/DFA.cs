namespace Sixfold.Rules;

/// <summary>Finds prohibited words in one pass over a text, with an Aho-Corasick automaton. Case matters.</summary>
public sealed class DFA(table<s_t_prohibitword> words)
{
    const string mask = "***";

    readonly HashSet<string> key_words_ = [];
    DFAState start_state_ = new();

    /// <summary>Builds the filter from the table. Returns -1 when there is no table, else 0.</summary>
    public int init()
    {
        if (words.m_x_num == 0)
            return -1;

        // An empty cell reads as "0". As a word it would be a plainly wrong result: every chat line and red-packet
        // message would lose its zeros to the mask, and every name with a zero in it would be refused.
        foreach (var row in words.rows.Where(row => row.word != dbc.empty_cell))
            add_keyword(row.word);
        rebuild_dfa();
        return 0;
    }

    /// <summary>Adds a word, which takes effect with <see cref="rebuild_dfa"/>.</summary>
    public void add_keyword(string word) => key_words_.Add(word);

    public void rebuild_dfa()
    {
        start_state_ = new DFAState();
        foreach (var word in key_words_)
            do_add_word(word);
        do_failure();
    }

    /// <summary>The text with each prohibited word replaced by three asterisks.</summary>
    public string search(string text) => words_in(text).Aggregate(text, (masked, word) => masked.Replace(word, mask));

    /// <summary>Whether a text holds a prohibited word.</summary>
    public bool fei_fa(string text) => words_in(text).Any();

    /// <summary>The longest word that ends at each position of a text.</summary>
    IEnumerable<string> words_in(string text)
    {
        var state = start_state_;
        foreach (var character in text)
        {
            state = follow(state, character);
            if (state.output_ is [var longest, ..])
                yield return longest;
        }
    }

    DFAState follow(DFAState state, char character)
    {
        while (state != start_state_ && !state.goto_.ContainsKey(character))
            state = state.failure_;
        return state.goto_.GetValueOrDefault(character, start_state_);
    }

    void do_add_word(string word) =>
        word.Aggregate(start_state_, (state, next) => state.add_goto(next)).output_.Add(word);

    void do_failure()
    {
        var waiting = new Queue<DFAState>([start_state_]);
        while (waiting.TryDequeue(out var state))
        {
            foreach (var (character, child) in state.goto_)
            {
                child.failure_ = state == start_state_ ? start_state_ : follow(state.failure_, character);
                child.output_.AddRange(child.failure_.output_);
                waiting.Enqueue(child);
            }
        }
    }
}

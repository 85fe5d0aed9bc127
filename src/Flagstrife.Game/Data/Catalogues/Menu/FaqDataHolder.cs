/*
 * Serves help questions by number and finds them by search word. A search goes from word to
 * question ids, and each id then goes to GetFaqData or its field getters.
 */
namespace Flagstrife.Game.Data.Catalogues.Menu;

/// <summary>The help questions. Search words match exactly, case included.</summary>
public sealed class FaqDataHolder : DataHolder<FaqDataHolder>
{
    public List<FaqParameters> faqParameterses = [];
    public List<SearchFaqWordData> searchFaqWordDatas = [];

    /// <summary>
    /// Turns a question's own number into its list position. With questions numbered 10 and 20, 20
    /// gives 1.
    /// </summary>
    public int GetIndexOfFaq(int index) => faqParameterses.IndexOfKey(index);

    public FaqParameters GetFaqData(int index) => faqParameterses.RowOrEmpty(index);

    public string GetQuestion(int index) => GetFaqData(index).question;

    public string GetAnswerDescription(int index) => GetFaqData(index).answerDescription;

    public string GetAnswerUrl(int index) => GetFaqData(index).answerUrl;

    public int GetIndexOfSearchFaqWordData(string word) => searchFaqWordDatas.FindIndex(row => row.word == word);

    /// <summary>
    /// A miss builds a fresh empty record, so the id list is empty and never null.
    /// </summary>
    public SearchFaqWordData GetSearchFaqWordData(string word) =>
        searchFaqWordDatas.Find(row => row.word == word) ?? new();

    public List<int> GetSearchedWordQuestionId(string word) => GetSearchFaqWordData(word).questionIds;
}

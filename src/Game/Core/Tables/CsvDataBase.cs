namespace MasterData;

/// <summary>The common base of every CSV row record; it holds nothing.</summary>
public abstract class CsvDataBase
{
}

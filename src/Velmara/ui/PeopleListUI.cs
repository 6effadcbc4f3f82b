namespace Velmara.UI;

public sealed class PeopleListUI : UIScreen
{
    public PeopleListUI() : base("PeopleListUI") { }
}
